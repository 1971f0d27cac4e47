using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The marker of a flying multiplier: a plum coin reading "×3" that sits on a slot and hops to the next one. Its
/// animations are named by the multiplier it shows: "idle_3" once on arrival, "fly_3" over and over on the way.
/// </summary>
public sealed class FlyMultiSpineItem : Component
{
    public const float Size = 56;
    private const string BodyPath = "Body";

    public Animator spine = null!;
    public TextLabel valueText = null!;
    private int m_Index = -1;
    private int m_MultiNum;

    /// <summary>The activity slot the marker sits on.</summary>
    public int Index { get => m_Index; set => m_Index = value; }

    public int MultiNum => m_MultiNum;

    /// <summary>Which of the level's flying multipliers this marker shows; markers that go leave the others' order behind.</summary>
    public int MultiIndex { get; set; } = -1;

    public static FlyMultiSpineItem Build(GameObject parent)
    {
        var go = new GameObject("FlyMulti", parent);
        go.Transform.SizeDelta = new Vector2(Size, Size);
        var body = new GameObject(BodyPath, go);
        body.Transform.Stretch();
        var face = body.AddComponent<RoundedBox>();
        face.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
        face.Radii = Size / 2;
        face.StrokeWidth = 4;
        face.StrokeColor = Palette.White;
        face.Highlight = 0.6f;
        face.ShadowColor = Tone.Plum.Top.WithAlpha(150);
        face.ShadowBlur = 10;
        face.RaycastTarget = false;
        var text = FeltValue("×2", TypeSize.Body);
        text.Transform.SetParent(body.Transform, false);
        text.Transform.Stretch();
        var item = go.AddComponent<FlyMultiSpineItem>();
        item.valueText = text.GetComponent<TextLabel>()!;
        item.spine = go.AddComponent<Animator>();
        return item;
    }

    public void Init(int index, int multiNum)
    {
        m_Index = index;
        m_MultiNum = multiNum;
        valueText.Content = "×" + PlayerCulture.Number(multiNum);
        ShowIdleSpine();
    }

    /// <summary>A swell and settle as the marker lands on its slot, played once.</summary>
    public void ShowIdleSpine() => PlaySpine("idle_", name => new Clip(name, 0.7f)
        .Scale(BodyPath, (0, 1), (0.25f, 1.12f, Ease.OutQuad), (0.7f, 1, Ease.OutBack))
        .Rotation(BodyPath, (0, 0), (0.7f, 0)));

    /// <summary>A quick spin and pulse, over and over, while the marker is in the air.</summary>
    public void ShowFlySpine() => PlaySpine("fly_", name => new Clip(name, 0.4f, loop: true)
        .Scale(BodyPath, (0, 1.25f), (0.2f, 1.4f, Ease.InOutQuad), (0.4f, 1.25f, Ease.InOutQuad))
        .Rotation(BodyPath, (0, -12), (0.2f, 12, Ease.InOutQuad), (0.4f, -12, Ease.InOutQuad)));

    /// <summary>A marker that goes simply goes; the animation is left as it is.</summary>
    public void ShowDisappearSpine() { }

    public string? CurrentSpine => spine.GetCurrentStateName();

    private void PlaySpine(string prefix, Func<string, Clip> build)
    {
        var name = prefix + m_MultiNum.ToString(CultureInfo.InvariantCulture);
        if (!spine.HasState(name)) spine.AddState(name, build(name));
        spine.Play(name, -1, 0);
    }

    /// <summary>Moves in an arc to a world point in <paramref name="seconds"/>, then calls back.</summary>
    public void FlyTo(Vector2 world, float seconds, Action arrived)
    {
        this.KillTweens();
        Tween.Sequence().SetTarget(this)
            .Append(Transform.Move(world, seconds).SetEase(Ease.InOutQuad))
            .AppendCallback(arrived);
    }

    protected override void OnDestroy() => this.KillTweens();
}
