using Engine;
using Engine.Audio;

namespace Game.Framework;

/// <summary>
/// Sounds by clip name on a pool of players under the kept object "AudioPlayer". The sound switch mutes and unmutes
/// the players in use without stopping them, so music keeps its place while muted.
/// </summary>
public sealed class AudioManger : Singleton<AudioManger>
{
    public const string CenterName = "AudioPlayer";

    private readonly Dictionary<string, AudioClip> audioClip = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<AudioPlayer> audioPlayers = new();
    private readonly List<AudioPlayer> usingAudioPlayer = new();
    private bool playSound = true;

    /// <summary>The volume of every sound played.</summary>
    public float EffectVolume { get; set; } = 1f;

    /// <summary>The kept scene object that holds every player.</summary>
    public GameObject AudioCenter { get; private set; } = null!;

    public IReadOnlyList<AudioPlayer> IdlePlayers => audioPlayers;

    public IReadOnlyList<AudioPlayer> UsingPlayers => usingAudioPlayer;

    public IReadOnlyCollection<string> ClipNames => audioClip.Keys;

    /// <summary>The sound switch. Switching re-applies every player in use, the last handed out first: remembered volume when on, 0 when off.</summary>
    public bool PlaySound
    {
        get => playSound;
        set
        {
            playSound = value;
            ForEachUsingLastFirst(value ? static p => p.Show() : static p => p.Hide());
        }
    }

    /// <summary>Silences every player in use for the game's pause (nothing when sound is switched off).</summary>
    public void PauseSound()
    {
        if (playSound)
        {
            ForEachUsingLastFirst(static p => p.Hide());
        }
    }

    public void ContinueSound()
    {
        if (playSound)
        {
            ForEachUsingLastFirst(static p => p.Show());
        }
    }

    /// <summary>Plays the clip once; the player goes back to the pool by itself when the clip ends.</summary>
    public void PlayEffectSound(string _name)
    {
        var player = GetAudioPlayer();
        player.GameObject.Name = _name;
        SoundPlay(_name, EffectVolume, false, true, player);
    }

    /// <summary>Plays the clip, looping when asked; the caller keeps the player and stops or recycles it.</summary>
    public AudioPlayer PlayEffectSound(string _name, bool _loop)
    {
        var player = GetAudioPlayer();
        player.GameObject.Name = _name;
        SoundPlay(_name, EffectVolume, _loop, false, player);
        return player;
    }

    public AudioPlayer GetAudioPlayer()
    {
        AudioPlayer player;
        if (audioPlayers.Count > 0)
        {
            player = audioPlayers[0];
            audioPlayers.RemoveAt(0);
        }
        else
        {
            player = CreatAudioPlayer();
        }

        player.GameObject.SetActive(true);
        return player;
    }

    public AudioPlayer CreatAudioPlayer()
    {
        var go = new GameObject(CenterName + (usingAudioPlayer.Count + audioPlayers.Count));
        go.Transform.SetParent(AudioCenter.Transform, false);
        go.AddComponent<AudioSource>();
        return go.AddComponent<AudioPlayer>();
    }

    public void SoundPlay(string _name, float _volume, bool _loop, bool _autoReturn, AudioPlayer _audioPlayer)
    {
        if (audioClip.TryGetValue(_name, out var clip))
        {
            _audioPlayer.Play(_loop, _autoReturn, playSound ? _volume : 0f, _volume, clip);
        }
        else
        {
            // Nothing plays; the player still follows this call's return rule, so a one-shot never stays out of the pool.
            _audioPlayer.ReturnToPool = _autoReturn;
            if (reportedMissing.Add(_name))
            {
                Debug.LogWarning($"No audio clip named '{_name}'");
            }
        }

        usingAudioPlayer.Add(_audioPlayer);
    }

    /// <summary>Takes a player back: deactivated, out of the players in use, into the idle ones (once).</summary>
    public void Recycle(AudioPlayer _audioPlayer)
    {
        _audioPlayer.GameObject.SetActive(false);
        usingAudioPlayer.Remove(_audioPlayer);
        if (!audioPlayers.Contains(_audioPlayer))
        {
            audioPlayers.Add(_audioPlayer);
        }
    }

    /// <summary>Forgets both player lists; the players themselves stay.</summary>
    public void Clean()
    {
        audioPlayers.Clear();
        usingAudioPlayer.Clear();
    }

    protected override void InitSingleton()
    {
        AudioCenter = new GameObject(CenterName);
        AudioCenter.AddComponent<DontDestoryOnLoadSence>();
        foreach (var clip in AudioSystem.LoadFolder(AudioSystem.ResourceFolder))
        {
            if (!audioClip.TryAdd(clip.Name, clip))
            {
                Debug.LogError($"Two audio clips are named '{clip.Name}'; the first is kept");
            }
        }
    }

    private void ForEachUsingLastFirst(Action<AudioPlayer> action)
    {
        for (var i = usingAudioPlayer.Count - 1; i >= 0; i--)
        {
            action(usingAudioPlayer[i]);
        }
    }
}
