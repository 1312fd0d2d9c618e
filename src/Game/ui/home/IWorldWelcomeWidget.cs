namespace Game.UI;

/// <summary>The new world's welcome in its HUD slot: the home window shows it once per world when the HUD is wired.</summary>
public interface IWorldWelcomeWidget
{
    void ShowWidget();
}
