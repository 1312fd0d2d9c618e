/*
 * Checks that clock rate, core count and memory together pick a phone class, and that the class
 * picks one fixed profile.
 */
using PhoneUtils = Game.Framework.Utils;

namespace Game.Tests.Framework;

public sealed class DeviceClassTests
{
    /// <summary>
    /// No single figure decides: 2500 MHz with only 3 cores is medium, and so is 1000 MHz with
    /// 16000 MB.
    /// </summary>
    [Theory]
    [InlineData(1500, 8, 1500, PhoneUtils.PhoneTypes.low, 0, 0.72f, 28)]
    [InlineData(1501, 8, 1000, PhoneUtils.PhoneTypes.medium, 2, 0.8f, 30)]
    [InlineData(1800, 8, 3000, PhoneUtils.PhoneTypes.high, 4, 0.9f, 50)]
    [InlineData(2500, 3, 8000, PhoneUtils.PhoneTypes.medium, 2, 0.8f, 30)]
    [InlineData(1000, 8, 16000, PhoneUtils.PhoneTypes.medium, 2, 0.8f, 30)]
    public void ClassAndItsProfileFollowFrequencyCountAndMemory(int mhz, int cores, int mb, PhoneUtils.PhoneTypes expected, int quality, float factor, int fps)
    {
        var type = PhoneUtils.ClassifyPhone(mhz, cores, mb);
        Assert.Equal(expected, type);
        Assert.Equal(new PhoneUtils.PhoneProfile(quality, factor, fps), PhoneUtils.ProfileOf(type));
    }
}
