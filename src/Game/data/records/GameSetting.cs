namespace Game.Data;

/// <summary>The player's settings: sound, vibration and the language code at creation.</summary>
public sealed class GameSetting : BaseData
{
    /// <summary>The settings of a record read back: sound and vibration on, no language.</summary>
    public GameSetting()
    {
    }

    /// <summary>A new player's settings, with the language the game starts in.</summary>
    public GameSetting(string language)
    {
        Language = language;
    }

    [PrimaryKey]
    public int ID { get; set; }

    public bool Sound { get; set; } = true;

    public bool Vibrate { get; set; } = true;

    /// <summary>The language at creation; each start takes the language from the build's settings, not from here.</summary>
    public string? Language { get; set; }

    public void ChangeSoundSetting(bool _play)
    {
        Sound = _play;
        SaveData();
    }

    public void ChangeVibrateSetting(bool _play)
    {
        Vibrate = _play;
        SaveData();
    }

    public void ChangeLanguage(string _language)
    {
        Language = _language;
        SaveData();
    }
}
