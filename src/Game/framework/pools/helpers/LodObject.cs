using Engine;

namespace Game.Framework;

/// <summary>Shows the one of three alternative children that suits the device class.</summary>
public sealed class LodObject : Component
{
    public GameObject? high;
    public GameObject? media;
    public GameObject? low;

    protected override void Awake()
    {
        high?.SetActive(false);
        media?.SetActive(false);
        low?.SetActive(false);

        var chosen = Utils.PhoneType switch
        {
            Utils.PhoneTypes.low => low,
            Utils.PhoneTypes.medium => media,
            _ => high,
        };
        chosen?.SetActive(true);
    }
}
