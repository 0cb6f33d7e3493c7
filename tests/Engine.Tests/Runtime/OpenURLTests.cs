/*
 * Checks that Application.OpenURL passes absolute http and https addresses to the browser delegate
 * and turns the other inputs down with one warning, using a delegate that only records the Uri.
 */
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class OpenURLTests : IDisposable
{
    private readonly List<Uri> opened = [];

    public OpenURLTests() => Application.browser = opened.Add;

    public void Dispose() => Application.Reset();

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("  http://example.org/?a=1&b=$(rm)  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebAddressesReachTheBrowserWholeAndAsOneArgument(string? url, bool handed)
    {
        using CapturedLog log = Log.Capture();

        Assert.Equal(handed, Application.OpenURL(url));

        Assert.Equal(handed ? 1 : 0, opened.Count);
        Assert.Equal(handed ? 0 : 1, log.Warnings.Count());
        if (handed)
        {
            // Only the surrounding spaces go; characters such as & and $ must arrive exactly as
            // written.
            Assert.Equal(url!.Trim(), opened[0].OriginalString);
        }
    }
}
