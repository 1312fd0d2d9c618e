using Game.Data;
using Game.Play;

namespace Game.UI;

/// <summary>The start-up step of the shop, the daily sign-in and the task: their windows and what the home game hands them.</summary>
public static class ShopWiring
{
    public static void Install()
    {
        ShopTemplates.Register();
        SignInTemplates.Register();
        HomeHooks.LinkPurchases = static game =>
        {
            if (GameData.HasInstance)
            {
                GameData.Instance.IAPCtr.SetGame(game);
            }
        };
        HomeHooks.WorkerLevelRaised = TaskCreater.UpgradeWorker;
        HomeHooks.CreateSignIn = static user => SignInButton.Current = new SignInCtr(user);
        HudSlots.Fill(HudLayout.SignInButton, SignInHudTemplates.FillSignIn);
        HudSlots.Fill(HudLayout.TaskButton, TaskTemplates.FillButton);
        HudSlots.Fill(HudLayout.ShopButton, SignInHudTemplates.FillShop);
        HudSlots.Fill(HudLayout.TaskWidget, TaskTemplates.FillPopup);
        HudSlots.Fill(HudLayout.GetToolPsWidget, GetToolPsWidgetTemplate.Fill);
    }
}
