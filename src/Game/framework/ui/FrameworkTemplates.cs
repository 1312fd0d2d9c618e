namespace Game.Framework;

/// <summary>Registers every template the framework itself provides.</summary>
public static class FrameworkTemplates
{
    public static void Register()
    {
        CommonWindowTemplates.Register();
        LoadingTemplates.Register();
    }
}
