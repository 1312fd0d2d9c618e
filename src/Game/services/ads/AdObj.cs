using Game.Data;

namespace Game.Services;

/// <summary>An offer's ad: the kind's rules and its view counter.</summary>
public sealed class AdObj(AdConfigData adConfigData, AdData adData)
{
    public AdConfigData AdConfigData { get; } = adConfigData;

    public AdData AdData { get; } = adData;

    /// <summary>The offer's ad for a kind, from the configuration and the saved counter.</summary>
    public static AdObj For(AdTypes kind) => new(ConfigModel.GetAdConfig(kind), AdManager.Instance.GetAdData((int)kind));

    /// <summary>Counts one watched video; true when the kind's number of views is reached, which starts the count again.</summary>
    public bool AdShowed()
    {
        AdData.WatchTime++;
        var due = AdData.WatchTime >= AdConfigData.AdTimes;
        if (due)
        {
            AdData.WatchTime = 0;
        }

        AdManager.Instance.UpdateAdData(AdData);
        return due;
    }
}
