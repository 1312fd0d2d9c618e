namespace Game.UI;

/// <summary>The start-up step of the temporary-worker screens: their widgets fill the home HUD's slots.</summary>
public static class TemWorkerHudWiring
{
    public static void Install() => TemWorkerHudTemplate.Register();
}
