namespace Game.Data;

/// <summary>The tool table of the forge and the constants of the tool-building game.</summary>
public static class ToolConfigModel
{
    public const string ToolConfigPath = ConfigModel.GameConfigFolder + "Tool/ToolConfig";

    public const float CLICK_BUFF_MUL = 4f;
    public const float AD_SPEEDUP_MUL = 10f;
    public const float TIME_SPECIAL_ADBUFF_OUT = 0.0f;
    public const float TIME_SPECIAL_ADBUFF_EXIT = 100000.0f;
    public const float TIME_BUILD_STEP = 10.0f;
    public const float BG_PIECE_POPUP_MINTIME = 300.0f;

    /// <summary>Tool rows; the list position is the tool id.</summary>
    public static List<ToolConfigData> m_toolsConfig { get; private set; } = [];

    /// <exception cref="ConfigLoadException">The table is missing, cannot be decrypted or does not map.</exception>
    public static void Init() => m_toolsConfig = ConfigReader.ReadRows<ToolConfigData>(ToolConfigPath);

    public static List<ToolConfigData> GetToolsConfigData() => m_toolsConfig;
}
