/*
 * Exercises the adapters between the game and its framework: sound agents and their backend, asset
 * loading, path joining, form groups and term tables. FormFixture supplies the clock and the
 * resources, so fades and load callbacks move on only when a test steps or waits. The sound tests
 * either drive one agent from Agent() directly or go through AgentSoundBackend, which hands out
 * ids for sounds.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Audio;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class FrameworkAdapterTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a looping agent that holds a clip, and records each reset event in a list, so a test
    /// can tell a recycled agent from a paused one.
    /// </summary>
    private (CustomSoundAgentHelper agent, List<string> resets) Agent()
    {
        var agent = new GameObject("Agent").AddComponent<CustomSoundAgentHelper>();
        agent.Mixer = new Mixer();
        var resets = new List<string>();
        agent.ResetSoundAgent += _ => resets.Add("reset");
        // 48000 samples on one channel make the one-second length that the fade-in test reads
        // back.
        Assert.True(agent.SetSoundAsset(new SoundClip("loop", 1, new float[48000])));
        Assert.False(agent.SetSoundAsset("not a clip"));
        agent.Loop = true;
        return (agent, resets);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_paused_sound_keeps_counting_as_playing_and_is_not_recycled(float fadeOut)
    {
        var (agent, resets) = Agent();
        agent.Volume = 0.8f;
        agent.Play(0);
        agent.Pause(fadeOut);
        // Outlasts the 0.5 second fade, so the volume has settled when it is read.
        f.Wait(1);
        Assert.True(agent.IsPlaying);
        Assert.Empty(resets);
        // With a fade the volume ends at 0; without one the pause leaves the set 0.8 in place.
        Assert.Equal(fadeOut > 0 ? 0 : 0.8f, agent.Volume, 0.001f);

        agent.Resume(0.2f);
        f.Wait(0.5);
        Assert.Equal(0.8f, agent.Volume, 0.001f);
        agent.Stop(0);
        // The reset is looked for only after a step has followed the stop.
        f.Step();
        Assert.Equal(["reset"], resets);
    }

    [Fact]
    public void A_fade_in_starts_silent_and_reaches_the_set_volume_and_priority_reads_inverted()
    {
        var (agent, _) = Agent();
        agent.Volume = 0.6f;
        agent.Play(1);
        Assert.Equal(0, agent.Volume);
        f.Wait(0.5);
        // Halfway through a one-second fade to 0.6 the volume should be near 0.3; the range allows
        // for frame timing.
        Assert.InRange(agent.Volume, 0.2f, 0.4f);
        f.Wait(0.6);
        Assert.Equal(0.6f, agent.Volume, 0.001f);
        Assert.Equal(1f, agent.Length, 0.001f);

        agent.Priority = 0;
        Assert.Equal(0, agent.Priority);
        agent.Priority = 128;
        Assert.Equal(128, agent.Priority);
    }

    [Fact]
    public void Asset_loads_tell_a_wrong_type_from_a_missing_asset_and_paths_use_forward_slashes()
    {
        // One path yields a string and any other yields null, which gives the wrong-type and the
        // missing case from one provider.
        f.Resources.RegisterProvider((path, _) => path == "art/name" ? "a string" : null);
        var answers = new List<string>();
        UtilityBuiltin.Asset.LoadAsset<byte[]>("art/name", (a, e) => answers.Add($"bytes {a is null} {e}"));
        UtilityBuiltin.Asset.LoadAsset<string>("art/name", (a, e) => answers.Add($"text {a} {e}"));
        UtilityBuiltin.Asset.LoadAsset<string>("art/none", (a, e) => answers.Add($"none {a is null} {e is { Length: > 0 }}"));
        UtilityBuiltin.Asset.LoadAsset<string>(null, (_, _) => answers.Add("called"));
        f.StepUntil(() => answers.Count == 3);
        // Three answers are already in. The extra steps give the null path's callback time to show
        // up, and a fourth answer would fail the comparison below.
        f.Step(5);
        // Sorting takes the order of arrival out of the check. The text line ends in a space
        // because its error part is empty.
        Assert.Equal(["bytes True TypeError", "none True True", "text a string "], answers.Order());

        Assert.Equal("Assets/BundleData/UI/a.prefab", UtilityBuiltin.ResPath.GetCombinePath("Assets\\BundleData", "UI\\a.prefab"));
    }

    [Fact]
    public void The_sound_backend_plays_each_sound_on_an_agent_that_finishes_its_fades_and_comes_back()
    {
        var home = new GameObject("Sounds");
        var library = SoundLibrary.LoadBuiltIn();
        var backend = new AgentSoundBackend(home, new Mixer(), library);
        var id = backend.Play(library.Names[0], 0.8f, loop: true, fadeInSeconds: 1);
        var agent = Assert.Single(home.GetComponentsInChildren<CustomSoundAgentHelper>());
        f.Wait(0.3);
        // A fade to 0.8 over one second stands near 0.24 after 0.3 seconds.
        Assert.InRange(agent.Volume, 0.1f, 0.5f);

        // Muted halfway through its fade-in, the sound falls silent at once and stays silent.
        backend.SetVolume(id, 0);
        f.Wait(1);
        Assert.Equal(0, agent.Volume);
        Assert.True(backend.IsPlaying(id));

        // A fade to silence before the stop runs on whatever the group asks meanwhile.
        backend.SetVolume(id, 0.8f);
        backend.Stop(id, 0.5f);
        backend.SetVolume(id, 0.8f);
        f.Wait(0.2);
        // At 0.2 of the 0.5 second fade the id still counts as playing; the next wait brings the
        // total to 0.8 seconds, past the end.
        Assert.True(backend.IsPlaying(id));
        f.Wait(0.6);
        Assert.False(backend.IsPlaying(id));

        var again = backend.Play(library.Names[0], 1, loop: false, fadeInSeconds: 0);
        Assert.NotEqual(id, again);
        // The agent object is reused but the id is new, so the finished sound's id does not refer
        // to the new one.
        Assert.Same(agent, Assert.Single(home.GetComponentsInChildren<CustomSoundAgentHelper>()));
        Assert.True(backend.IsPlaying(again));
        Assert.Equal(-1, backend.Play("no such sound", 1, false, 0));
    }

    [Fact]
    public void Group_adapters_sort_by_depth_and_term_tables_parse_only_as_flat_objects()
    {
        var parent = new GameObject("UI");
        parent.Transform.SizeDelta = new System.Numerics.Vector2(750, 1334);
        var group = new GameObject("Popup");
        group.Transform.SetParent(parent.Transform, false);
        var helper = group.AddComponent<CustomUIGroupHelper>();
        helper.SetDepth(3);
        f.Step();
        Assert.Equal(300, group.GetComponent<Canvas>()!.SortingOrder);
        // The group was given no size of its own, so this size comes from stretching to its
        // parent.
        Assert.Equal(new System.Numerics.Vector2(750, 1334), group.Transform.Size);

        var localization = new GameObject("Terms").AddComponent<LocalizationComponent>();
        var parser = new JsonLocalizationHelper();
        Assert.True(parser.ParseData(localization, "{\"OK\": \"Fine\", \"QUIT\": \"Leave\"}", null));
        Assert.Equal("Fine", localization.GetString("OK"));
        Assert.False(parser.ParseData(localization, "[1, 2]", null));
        Assert.False(parser.ParseData(localization, "null", null));
    }
}
