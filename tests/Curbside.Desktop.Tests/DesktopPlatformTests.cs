using Curbside.Engine;
using Curbside.Platform;

namespace Curbside.Desktop.Tests;

public class DesktopPlatformTests
{
    [Fact]
    public void Reachability_FollowsTheNetworkInterfaces_FromTheFirstQuestion()
    {
        // The first answer once stayed "offline" for good on a machine with a network.
        Assert.Equal(NetworkReachability.IsReachableNow(), new DesktopPlatform(offline: false).IsInternetReachable);
    }

    [Fact]
    public void OfflineOption_CountsAsNoInternet_WhateverTheInterfacesSay()
    {
        Assert.False(new DesktopPlatform(offline: true).IsInternetReachable);
    }
}
