/*
 * Runs the audio and vibration managers on a headless host, where playback advances only when the
 * test steps frames. The sound tests follow a player from UsingPlayers to IdlePlayers and check
 * volume apart from playback, since muting and pausing silence a source without stopping it. Each
 * test creates a fresh host first and then takes the manager from its static Instance.
 */
using Engine;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Audio;

public class AudioMangerTests
{
    /// <summary>
    /// One thirty-second is exact in binary, so 32 frames add up to exactly one second with no
    /// rounding drift.
    /// </summary>
    private const float Frame = 1f / 32f;

    [Fact]
    public void TheGamesClipsAreLoadedFromTheAudioFolder()
    {
        GameTestHost.Create();

        var names = AudioManger.Instance.ClipNames;

        // Subset takes the larger set first: the six names must be among the loaded clips, and
        // further clips are allowed.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "normalClick", "closeView", "userUpgradeGold", "bgm0", "bgm1", "ningluosi" });
        Assert.NotNull(GameObject.Find(AudioManger.CenterName));
    }

    [Fact]
    public void TheSoundSwitchMutesLoopingMusicWithoutStoppingIt()
    {
        var host = GameTestHost.Create();
        var audio = AudioManger.Instance;
        var music = audio.PlayEffectSound("bgm0", true);
        host.Run(32, Frame);

        audio.PlaySound = false;
        Assert.True(music.Playing());
        Assert.Equal(0f, music.Source!.Volume);
        host.Run(32, Frame);

        audio.PlaySound = true;
        Assert.True(music.Playing());
        Assert.Equal(1f, music.Source.Volume);
        // Two runs of 32 frames make two seconds, so the position also moved on during the muted
        // second.
        Assert.Equal(2f, music.Source.Time, 2);
    }

    [Fact]
    public void ASoundStartedWhileMutedPlaysSilentlyAndReturnsWhenItEnds()
    {
        var host = GameTestHost.Create();
        var audio = AudioManger.Instance;
        audio.PlaySound = false;

        audio.PlayEffectSound("closeView");
        var player = Assert.Single(audio.UsingPlayers);
        Assert.True(player.Playing());
        Assert.Equal(0f, player.Source!.Volume);
        // The wanted volume is kept beside the silent source.
        Assert.Equal(1f, player.RememberedVolume);

        Assert.True(host.RunUntil(() => audio.UsingPlayers.Count == 0, Frame, 20));
        Assert.Same(player, Assert.Single(audio.IdlePlayers));
        Assert.False(player.GameObject.ActiveSelf);

        audio.PlaySound = true;
        audio.PlayEffectSound("closeView");
        // Reads the player from before: the second sound reuses it, now at full volume.
        Assert.Equal(1f, player.Source.Volume);
    }

    [Fact]
    public void PauseSilencesAndContinueRestoresOnlyWhileSoundIsOn()
    {
        var host = GameTestHost.Create();
        var audio = AudioManger.Instance;
        var music = audio.PlayEffectSound("bgm1", true);

        audio.PauseSound();
        Assert.Equal(0f, music.Source!.Volume);
        audio.ContinueSound();
        Assert.Equal(1f, music.Source.Volume);

        audio.PlaySound = false;
        // Continuing must not override the switch, so the volume stays at zero.
        audio.ContinueSound();
        Assert.Equal(0f, music.Source.Volume);
        host.Step(Frame);
        Assert.True(music.Playing());
    }

    [Fact]
    public void TheNextSoundReusesThePlayerThatCameBackFirst()
    {
        var host = GameTestHost.Create();
        var audio = AudioManger.Instance;
        audio.PlayEffectSound("closeView");
        audio.PlayEffectSound("normalClick");
        var longer = audio.UsingPlayers[0];
        var shorter = audio.UsingPlayers[1];
        Assert.NotSame(longer, shorter);

        Assert.True(host.RunUntil(() => audio.UsingPlayers.Count == 0, Frame, 20));
        audio.PlayEffectSound("userUpgradeGold");

        // Idle players are reused first in, first out: the click ended earlier, so its player is
        // taken before the other one.
        Assert.Same(shorter, audio.UsingPlayers[0]);
        Assert.Equal("userUpgradeGold", shorter.GameObject.Name);
    }

    [Fact]
    public void ARecycledLoopGoesBackOnItsNextFrameAndOnlyOnce()
    {
        var host = GameTestHost.Create();
        var audio = AudioManger.Instance;
        var music = audio.PlayEffectSound("bgm0", true);
        host.Step(Frame);

        // Recycle stops the sound at once, but the player changes lists on the next frame. The
        // explicit Recycle after that must not add it a second time.
        music.Recycle();
        Assert.False(music.Playing());
        host.Step(Frame);
        audio.Recycle(music);

        Assert.Empty(audio.UsingPlayers);
        Assert.Single(audio.IdlePlayers);
    }

    [Fact]
    public void AMissingClipPlaysNothingAndItsOneShotPlayerStillComesBack()
    {
        var host = GameTestHost.Create();
        var warnings = new List<string>();
        Debug.LogReceived += Collect;
        try
        {
            var audio = AudioManger.Instance;
            audio.PlayEffectSound("noSuchClip");
            // The repeat comes before any frame has run, so it needs a second player; the missing
            // clip is still warned about only once.
            audio.PlayEffectSound("noSuchClip");
            Assert.Equal(2, audio.UsingPlayers.Count);

            host.Step(Frame);

            Assert.Empty(audio.UsingPlayers);
            Assert.Equal(2, audio.IdlePlayers.Count);
            Assert.Single(warnings, w => w.Contains("noSuchClip"));
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting during other
            // tests.
            Debug.LogReceived -= Collect;
        }

        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }
    }

    [Fact]
    public void VibrationsAreRecordedOnlyWhileTheSwitchIsOn()
    {
        GameTestHost.Create();
        var vibrate = VibrateManger.Instance;

        vibrate.PlayVibrate = false;
        // Dropped, not postponed: after the switch is turned on the count is 2, and the 35 in
        // Recent comes from the later call.
        vibrate.PlayOnShot(35);
        Assert.Equal(0, vibrate.Count);

        vibrate.PlayVibrate = true;
        vibrate.PlayOnShot(35);
        vibrate.PlayOnShot(40);
        Assert.Equal(2, vibrate.Count);
        Assert.Equal([35L, 40L], vibrate.Recent);
    }
}
