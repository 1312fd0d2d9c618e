/*
 * Checks that LocalSwitches.Apply overrides numeric members of a built-in record from "name=value"
 * text.
 */
using Game.Data;

namespace Game.Tests.Config;

public sealed class LocalSwitchesTests
{
    /// <summary>
    /// Names ignore case and surrounding blanks. Entries without a value, with a non-number, an
    /// unknown name or a text member are skipped.
    /// </summary>
    [Theory]
    [InlineData("ADBrickCar=1", 1, 0, 30)]
    [InlineData(" adbrickcar = 1 , AutoPopupFullScreenAd=1,PopupFAdSecond=12", 1, 1, 12)]
    [InlineData("ADBrickCar", 0, 0, 30)]
    [InlineData("ADBrickCar=yes,Channel=3,Nobody=1", 0, 0, 30)]
    [InlineData("", 0, 0, 30)]
    public void Local_switches_override_number_switches_by_name_and_skip_the_rest(string text, int car, int idle, int seconds)
    {
        var record = new BMSConfigData(0);
        LocalSwitches.Apply(record, text);
        Assert.Equal((car, idle, seconds), (record.ADBrickCar, record.AutoPopupFullScreenAd, record.PopupFAdSecond));
        Assert.Equal("Tarvel", record.Channel);
    }
}
