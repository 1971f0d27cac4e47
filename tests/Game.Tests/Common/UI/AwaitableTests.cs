using Pipwhistle.Engine;
using Pipwhistle.Framework.Scene;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class AwaitableTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public async Task SceneLoadsCompleteOnALaterFrameAndASecondPendingLoadFaultsAtOnce()
    {
        var scenes = new GameObject("Scenes").AddComponent<SceneComponent>();
        scenes.RegisterScene("Main", _ => new GameObject("Home"));
        AwaitableExtensions.SubscribeEvent();

        var first = scenes.LoadSceneAsync("Main");
        var second = scenes.LoadSceneAsync("Main");
        var missing = scenes.LoadSceneAsync("Nowhere");
        Assert.True(second.IsFaulted);
        Assert.False(first.IsCompleted);
        f.StepUntil(() => first.IsCompleted && missing.IsCompleted);
        Assert.True(await first);
        Assert.True(missing.IsFaulted);

        var unload = scenes.UnLoadSceneAsync("Main");
        f.StepUntil(() => unload.IsCompleted);
        Assert.True(await unload);
        Assert.False(scenes.SceneIsLoaded("Main"));
    }

    [Fact]
    public async Task AnAssetOfAnotherTypeFaults()
    {
        f.Resources.RegisterProvider((path, _) => path == "art/name" ? "a string" : null);
        var wrong = f.Resources.LoadAssetAsync<byte[]>("art/name");
        var right = f.Resources.LoadAssetAsync<string>("art/name");
        var absent = f.Resources.LoadAssetsAsync<string>(null);
        f.StepUntil(() => wrong.IsCompleted && right.IsCompleted);
        // The loader itself refuses the wrong type, so the task faults with its message.
        await Assert.ThrowsAsync<InvalidOperationException>(() => wrong);
        Assert.Equal("a string", await right);
        Assert.Null(await absent);
    }
}
