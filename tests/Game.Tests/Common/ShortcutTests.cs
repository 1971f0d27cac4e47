/*
 * Checks small GameUtils, CommonUtils and JsonHelper helpers by calling them directly and
 * comparing results: price texts, test groups, video ads, tree walks, curve values and JSON
 * defaults. Every test object gets its own temporary data folder, set in the constructor and
 * deleted in Dispose. The group and ad tests depend on static state that earlier calls in the same
 * test have set, so their order matters.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class ShortcutTests : WorldFixture
{
    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-util-").FullName;

    /// <summary>
    /// The base constructor has already run, so this folder is the one in force when a test starts.
    /// </summary>
    public ShortcutTests() => FrameworkEntry.DataFolder = folder;

    /// <summary>
    /// The last separator is the decimal mark: the comma in "1.299,99" and the point in "1,299.99".
    /// In "1,200" three digits follow a lone comma, so it groups thousands and the price is 1200. A
    /// text without digits and a number too large both read as 0.
    /// </summary>
    [Theory]
    [InlineData("US$1.99", 1.99f)]
    [InlineData("1,99\u00A0€", 1.99f)]
    [InlineData("$1,299.99", 1299.99f)]
    [InlineData("1.299,99 €", 1299.99f)]
    [InlineData("1\u202F299,5 kr", 1299.5f)]
    [InlineData("¥1,200", 1200f)]
    [InlineData("Free", 0f)]
    [InlineData("$9999999999999999999999999999999999999999.99", 0f)]
    public void PricesReadTheirDecimalMarkFromTheLastSeparator(string text, float expected) =>
        Assert.Equal(expected, GameUtils.ParsePrice(GameUtils.CleanPriceText(text)), 2);

    [Fact]
    public void TheV11GroupIsCForNewInstallsAndFollowsTheStoredGroupOtherwise()
    {
        Assert.False(GameUtils.IsABTestC_V11());
        // Storing a group takes effect at once, and a later one replaces it: "c" turns the C check
        // on, "b" turns it off again.
        ABTestMgr.SetFirebaseABString("c", true, "1.0.33");
        Assert.True(GameUtils.IsABTestC_V11());
        ABTestMgr.SetFirebaseABString("b", true, "1.0.33");
        Assert.False(GameUtils.IsABTestC_V11());
        Assert.True(GameUtils.IsABTestB_V11());
        // Once the version is 11 the C check is true although "b" was stored last, so the checks
        // of the stored group have to come before this call.
        GameUtils.UpdateDiffVersion();
        Assert.Equal(11, GameUtils.GetDiffVersion());
        Assert.True(GameUtils.IsABTestC_V11());
    }

    [Fact]
    public void WithoutAdsAVideoCountsAsWatchedInTestModeAndIsRefusedOtherwise()
    {
        Pipwhistle.Game.Shell.GameVariable.isTestOn = true;
        GameUtils.SetTestNoAd(true);
        var watched = false;
        // The callback runs inside the call, since its result is read on the next line without any
        // frame step.
        Assert.True(GameUtils.ShowVideoAd(101, (w, _) => watched = w));
        Assert.True(watched);
        GameUtils.isTestNoAd = false;
        // The throwing callback proves that a refusal returns false without calling back.
        Assert.False(GameUtils.ShowVideoAd(101, (_, _) => throw new InvalidOperationException("must not run")));
    }

    [Fact]
    public void TreeHelpersWalkInBothOrdersAndName()
    {
        var root = new Engine.GameObject("Root");
        var a = new Engine.GameObject("A", root);
        var a1 = new Engine.GameObject("A1", a);
        // The constructor attaches B to the root, so the tree walks find it without a variable.
        new Engine.GameObject("B", root).ToString();
        Assert.Equal("A,B,A1", string.Join(",", CommonUtils.GetAllChildrenBreadthFirst(root.Transform).Select(t => t.GameObject.Name)));
        Assert.Equal("A,A1,B", string.Join(",", CommonUtils.GetAllChildrenDepthFirst(root.Transform).Select(t => t.GameObject.Name)));
        Assert.Equal("Root/A/A1", CommonUtils.GetHierarchyName(a1));
        // The name stops below the accepted object, so just "A1" is left.
        Assert.Equal("A1", CommonUtils.GetHierarchyName(a1, go => go == a));
        CommonUtils.DestroyAllChildren(root.Transform);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void RatioAndLinearValues()
    {
        // Ratio 2 belongs to the fourth value, 20. Ratio 3 further down is beyond the last point
        // and gives the sixth, 40.
        Assert.Equal(20f, CommonUtils.GetRatioValue(2f, 1, 2, 10, 20, 30, 40));
        Assert.Equal(0f, CommonUtils.GetLinearValue(0, 10, 1, 0, 2));
        Assert.Equal(-10f, CommonUtils.GetLinearValue(0, 10, 1, 0, 2, false));
        Assert.Equal(40f, CommonUtils.GetRatioValue(3f, 1, 2, 10, 20, 30, 40));
        Assert.Equal(6, CommonUtils.GCD(12, 18));
        Assert.Equal(1, CommonUtils.GCD(0, 5));
        Assert.Equal(7, CommonUtils.GCD(7, 7));
        var s = new System.Numerics.Vector3(0, 0, 0);
        var c = new System.Numerics.Vector3(4, 8, 0);
        var e = new System.Numerics.Vector3(8, 0, 0);
        // The midpoint of a quadratic Bézier curve weighs its points 1, 2, 1 over 4, here (4, 4,
        // 0).
        Assert.Equal((s + 2 * c + e) / 4, CommonUtils.GetBezierPoint(0.5f, s, c, e));
    }

    [Fact]
    public void JsonReadersFallBackToTheirDefaults()
    {
        // A digit in quotes is still a text, so "s" gives GetInt's default, and the number "n"
        // gives GetString's. For GetBool, 1.0 and 2 are true and 0.0 is false.
        var data = JsonHelper.ToObject("""{"f":3.9,"s":"3","n":5,"one":1.0,"zero":0.0,"two":2}""");
        Assert.Equal(3, JsonHelper.GetInt(data, "f", -1));
        Assert.Equal(-1, JsonHelper.GetInt(data, "s", -1));
        Assert.Equal("d", JsonHelper.GetString(data, "n", "d"));
        Assert.True(JsonHelper.GetBool(data, "one", false));
        Assert.False(JsonHelper.GetBool(data, "zero", true));
        Assert.True(JsonHelper.GetBool(data, "two", false));
        // Blank text passes the rough check, while an unclosed bracket or a bare letter does not.
        Assert.True(JsonHelper.RoughValidation("{}"));
        Assert.False(JsonHelper.RoughValidation("[1"));
        Assert.True(JsonHelper.RoughValidation("  "));
        Assert.False(JsonHelper.RoughValidation("a"));
        Assert.Null(JsonHelper.ToObject("{oops}"));
        // An index without a colour of its own gets the colour of index 0.
        Assert.Equal(BgColorUtility.GetBgColor(0), BgColorUtility.GetBgColor(12345));
    }

    public override void Dispose()
    {
        // The base is torn down first, so the data folder still exists while that happens.
        base.Dispose();
        Directory.Delete(folder, true);
    }
}
