/*
 * Checks the advertising id, the network state and the screen size that DeviceInfo reports. The
 * test framework makes a new instance of this class for each test, so each starts with its own
 * folder and ids do not leak between them.
 */
using Lintavo.Engine.Platform;

namespace Lintavo.Engine.Tests.Platform;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AdvertisingIdIsMadeOnceAndKept()
    {
        var first = new DeviceInfo(_folder.Path, Settings.Empty);
        // A second instance over the same folder acts as a later run and must give the same id.
        var second = new DeviceInfo(_folder.Path, Settings.Empty);
        Assert.True(Guid.TryParse(first.AdvertisingId, out _));
        Assert.Equal(first.AdvertisingId, second.AdvertisingId);

        using var other = new TempFolder();
        Assert.NotEqual(first.AdvertisingId, new DeviceInfo(other.Path, Settings.Empty).AdvertisingId);
    }

    [Fact]
    public void DamagedIdFileIsReplaced()
    {
        File.WriteAllText(_folder.File(DeviceInfo.IdFileName), "not-a-guid");
        var info = new DeviceInfo(_folder.Path, Settings.Empty);
        Assert.True(Guid.TryParse(info.AdvertisingId, out _));
        // Reading again through a new instance shows that the new id was stored, not just made in
        // memory.
        Assert.Equal(info.AdvertisingId, new DeviceInfo(_folder.Path, Settings.Empty).AdvertisingId);
    }

    /// <summary>
    /// Only a JSON true counts as online: the string "yes" does not. A nested object is found under
    /// the same dotted key.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"network.online": false}""", false)]
    [InlineData("""{"network.online": "yes"}""", false)]
    [InlineData("""{"network": {"online": true}}""", true)]
    public void OfflineUnlessTheSettingSaysOnline(string json, bool online)
    {
        var info = new DeviceInfo(_folder.Path, Settings.Parse(json));
        Assert.Equal(online, info.IsOnline);
        Assert.Equal(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable, info.Reachability);
    }

    [Fact]
    public void HostSetsTheScreenSize()
    {
        var info = new DeviceInfo(_folder.Path, Settings.Empty, "1.2.3");
        info.SetScreenSize(540, 960);
        Assert.Equal((540, 960), (info.ScreenWidth, info.ScreenHeight));
        Assert.Equal("1.2.3", info.AppVersion);
        // These depend on the machine, so the test asks only that they are not blank.
        Assert.False(string.IsNullOrWhiteSpace(info.Model));
        Assert.False(string.IsNullOrWhiteSpace(info.OperatingSystem));
    }
}
