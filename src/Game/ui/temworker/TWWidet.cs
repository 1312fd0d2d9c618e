/*
 * Passes wiring and unwiring on to the canteen's seat bar, meal bar, send button, speed-up offer
 * and seats popup, and keeps the game it reads between the two calls. Each frame in between,
 * Update asks that game whether the helicopter is showing and switches the seat bar and send
 * button to the opposite. The hub sits on the view's root, the parent of what it switches off, so
 * its own Update goes on running.
 */
using Engine;
using Game.Data;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The hub on the canteen view's root: it wires its widgets and hides the seat bar and the send button while a flight is on.</summary>
public sealed class TWWidet : Component, IHudWidget
{
    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public TWSeatProcess? tWSeatProcess;
    public EatFoodProcess? twEatFoodProcess;
    public GoButton? goButton;
    public TemADBuffButton? temADBuffButton;
    public UpgradeSeatsWidget? upgradeSeatsWidget;

    private TemWorkerGame? m_game;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        tWSeatProcess?.AddListening();
        twEatFoodProcess?.AddListening();
        goButton?.AddListening();
        temADBuffButton?.AddListening();
        upgradeSeatsWidget?.AddListening();
    }

    public void RemoveListening()
    {
        tWSeatProcess?.RemoveListening();
        twEatFoodProcess?.RemoveListening();
        goButton?.RemoveListening();
        temADBuffButton?.RemoveListening();
        upgradeSeatsWidget?.RemoveListening();
        m_game = null;
    }

    protected override void Update()
    {
        if (m_game is null)
        {
            return;
        }

        var show = !m_game.HlcIsShowing();
        Switch(tWSeatProcess?.GameObject, show);
        Switch(goButton?.GameObject, show);
    }

    private static void Switch(GameObject? target, bool on)
    {
        // SetActive is called only on a real change, not on each frame.
        if (target is not null && target.ActiveSelf != on)
        {
            target.SetActive(on);
        }
    }
}
