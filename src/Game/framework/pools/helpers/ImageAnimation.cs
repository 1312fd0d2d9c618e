using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Frame animation on an image: named clips of sprites shown at a frame rate, looping or once.</summary>
public sealed class ImageAnimation : Component
{
    public AnimationInfo[] animations = [];
    public float frameRate = 15f;
    public bool playOnAwake;
    public bool isLoop;
    public float speed = 1.5f;
    public bool tweenPlay = true;

    public Image? ImageCom;
    public readonly Dictionary<string, Sprite[]> animationClips = new(StringComparer.Ordinal);
    public Sprite[] m_spriteList = [];
    public string m_clipName = string.Empty;
    public int spriteId;
    public float perTime;
    public float curTime;

    /// <summary>Plays a clip from a random frame (so a crowd does not move in step); the current clip goes on as it is.</summary>
    public void Play(string _name)
    {
        if (_name == m_clipName)
        {
            return;
        }

        m_clipName = _name;
        if (animationClips.TryGetValue(_name, out var frames))
        {
            m_spriteList = frames;
            spriteId = frames.Length > 0 ? Random.Shared.Next(0, frames.Length) : 0;
        }
    }

    /// <summary>Plays a clip from its first frame so that it takes about <paramref name="_tweenTime"/> seconds.</summary>
    public void Play(string _name, float _tweenTime)
    {
        Play(_name);
        spriteId = 0;
        tweenPlay = true;
        speed = m_spriteList.Length / frameRate / MathF.Max(_tweenTime, 1e-3f);
    }

    public void PlayTween()
    {
        ImageCom = GetComponent<Image>();
        perTime = 1f / frameRate;
        if (ImageCom is not null && m_spriteList.Length > 0)
        {
            ImageCom.Sprite = m_spriteList[0];
        }

        spriteId = 0;
        curTime = 0f;
        tweenPlay = true;
        GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        foreach (var clip in animations)
        {
            animationClips[clip.name] = clip.sprites;
        }

        ImageCom = GetComponent<Image>();
        perTime = 1f / frameRate;
        if (playOnAwake && animations.Length > 0)
        {
            Play(animations[0].name);
        }
    }

    protected override void Update()
    {
        var count = m_spriteList.Length;
        if (count == 0 || !tweenPlay)
        {
            return;
        }

        curTime += Time.DeltaTime * speed;
        if (curTime <= perTime)
        {
            return;
        }

        if (spriteId >= count)
        {
            // Past the last frame: round again, or stop there with the first frame shown.
            spriteId -= count;
            if (!isLoop)
            {
                tweenPlay = false;
            }
        }

        if (ImageCom is not null)
        {
            ImageCom.Sprite = m_spriteList[spriteId];
        }

        curTime = 0f;
        spriteId++;
    }

    /// <summary>One named clip of frames.</summary>
    public sealed class AnimationInfo
    {
        public string name = string.Empty;
        public Sprite[] sprites = [];
    }
}
