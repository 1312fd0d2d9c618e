/*
 * Fills two HUD slots with a round captioned button each, one for the sign-in and one for the
 * shop, and gives the button to the component that handles it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The sign-in and shop buttons of the HUD's left column.</summary>
public static class SignInHudTemplates
{
    public static void FillSignIn(RectTransform slot)
    {
        // Sits on the slot and not on the button, because its Refresh switches the button off; on
        // the button itself it would stop updating and could not bring it back.
        var component = slot.GameObject.AddComponent<SignInButton>();
        component.button = SideButtonArt.Add(slot.Transform, "#FFB74D", "#E65100", "SignIn.button");
        var icon = UIFactory.Rect("Icon", component.button.Transform, 90f, 90f);
        icon.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero);
        ShopIcons.Draw(icon.Transform, "gift", 90f);
        component.redPoint = SideButtonArt.RedPoint(component.button.Transform);
    }

    public static void FillShop(RectTransform slot)
    {
        var component = slot.GameObject.AddComponent<ShopButton>();
        component.button = SideButtonArt.Add(slot.Transform, "#80DEEA", "#00838F", "Shop.title");
        var icon = UIFactory.Rect("Icon", component.button.Transform, 90f, 90f);
        icon.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero);
        ShopIcons.Draw(icon.Transform, "diamond3", 90f);
        var timer = ShopTemplates.AddBuffTimer(slot.Transform);
        // Hangs on the slot, starting 60 left of its bottom centre and reaching to the right from
        // there.
        RectTransform.Of(timer.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(-60f, -30f));
    }
}
