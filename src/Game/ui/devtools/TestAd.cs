using Engine;

namespace Game.UI;

/// <summary>Checks the global pause by hand: key A pauses the game as an ad does, key D lets it go again.</summary>
public sealed class TestAd : Component
{
    public const string Holder = "TestAd";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.A))
        {
            GameStatus.Pause(Holder);
        }

        if (Input.GetKeyDown(KeyCode.D))
        {
            GameStatus.Continue(Holder);
        }
    }

    // A bench left while paused must not leave the game standing still.
    protected override void OnDestroy() => GameStatus.Continue(Holder);
}
