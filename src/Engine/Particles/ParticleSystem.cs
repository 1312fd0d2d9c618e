using System.Numerics;

namespace Engine;

/// <summary>
/// A small burst of sprites (smoke puffs, sparkles, dust): on play it emits <see cref="BurstCount"/> particles, and
/// while looping it keeps emitting at <see cref="EmissionRate"/>. Particles live in world space and fade out.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly SceneRegistry<ParticleSystem> Registry = new();
    private readonly List<Particle> _particles = new();
    private Random _random = new(1);
    private float _time;
    private float _emitDebt;
    private bool _emitting;

    public static IReadOnlyList<ParticleSystem> All => Registry.Live;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public int BurstCount { get; set; } = 12;

    /// <summary>Particles per second after the burst, while emitting.</summary>
    public float EmissionRate { get; set; }

    public float StartLifetime { get; set; } = 0.6f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of a particle's life, as a share of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1.8f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in units per second squared (negative Y pulls down).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Degrees around the object's up axis into which particles are thrown; 180 throws them every way.</summary>
    public float SpreadAngle { get; set; } = 60f;

    /// <summary>Particles start this far from the centre at most.</summary>
    public float Radius { get; set; } = 0.2f;

    /// <summary>Time since the last play, in seconds.</summary>
    public float Time => _time;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing or still showing particles.</summary>
    public bool IsShowing => IsPlaying || _particles.Count > 0;

    public bool IsStopped => !IsShowing;

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Raised once when the system has stopped and its last particle has gone.</summary>
    public event Action<ParticleSystem>? Finished;

    /// <summary>Starts playing; with <paramref name="restart"/> or when stopped it begins again from time 0 with a fresh burst.</summary>
    public void Play(bool restart = false)
    {
        if (IsPlaying && !restart)
        {
            return;
        }

        if (restart)
        {
            _particles.Clear();
        }

        _time = 0f;
        _emitDebt = 0f;
        _emitting = true;
        IsPlaying = true;
        Emit(BurstCount);
    }

    public void Restart() => Play(true);

    /// <summary>Stops emitting; particles already out fade as usual, unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        IsPlaying = false;
        if (clear)
        {
            _particles.Clear();
        }
    }

    public void Clear() => _particles.Clear();

    /// <summary>Fixes the random sequence, so tests and screenshots repeat.</summary>
    public void SetSeed(int seed) => _random = new Random(seed);

    /// <summary>What happens to the object once the system has finished.</summary>
    public ParticleStopAction StopAction { get; set; }

    protected override void OnEnable()
    {
        Registry.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Registry.Remove(this);

    protected override void Update() => Simulate(Engine.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var wasAlive = IsShowing;
        _time += dt;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }

        if (_emitting)
        {
            if (EmissionRate > 0f)
            {
                _emitDebt += EmissionRate * dt;
                var n = (int)_emitDebt;
                _emitDebt -= n;
                Emit(n);
            }

            if (_time >= Duration)
            {
                if (Loop)
                {
                    _time -= Duration;
                    Emit(BurstCount);
                }
                else
                {
                    _emitting = false;
                    IsPlaying = false;
                }
            }
        }

        if (wasAlive && !IsShowing)
        {
            Finished?.Invoke(this);
            switch (StopAction)
            {
                case ParticleStopAction.Disable:
                    GameObject.SetActive(false);
                    break;
                case ParticleStopAction.Destroy:
                    EngineObject.Destroy(GameObject);
                    break;
            }
        }
    }

    private void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var yaw = (float)_random.NextDouble() * MathF.Tau;
            var tilt = (float)_random.NextDouble() * SpreadAngle * Mathf.Deg2Rad;
            var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(yaw), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(yaw));
            var dir = Vector3.Transform(local, rotation);
            var offset = new Vector3(MathF.Cos(yaw), 0f, MathF.Sin(yaw)) * (float)_random.NextDouble() * Radius;
            var speed = StartSpeed * (0.6f + 0.4f * (float)_random.NextDouble());
            var life = StartLifetime * (0.75f + 0.25f * (float)_random.NextDouble());
            _particles.Add(new Particle(origin + offset, dir * speed, life, StartSize * (0.8f + 0.4f * (float)_random.NextDouble())));
        }
    }

    /// <summary>The colour of a particle at its age, fading from the start colour to the end colour.</summary>
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);

    public float SizeAt(in Particle p) => p.Size * Mathf.Lerp(1f, EndSizeFactor, p.Age / p.Lifetime);
}
