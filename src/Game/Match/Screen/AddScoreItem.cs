/*
 * Builds a short-lived score pop and plays it once. Show creates the object, its sparkle emitter
 * and its label, hands both to the component, and then calls RunScoreEffect, which needs the two
 * fields set. The closing callback of the tween destroys the whole object, so the caller has
 * nothing to clean up.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The "+score" that rises out of a filled cell with a puff of sparkles, then fades and removes itself.</summary>
public sealed class AddScoreItem : Component
{
    public TextLabel ScoreText = null!;
    public ParticleEmitter ParticleSys = null!;

    /// <summary>Makes a pop at a world point under the layer and runs it.</summary>
    public static AddScoreItem Show(RectTransform layer, Vector2 worldPoint, int score)
    {
        var go = new GameObject("AddScore", layer.GameObject);
        go.Transform.SizeDelta = new Vector2(200, 80);
        go.Transform.Position = worldPoint;
        var sparkle = new GameObject("Sparkle", go);
        sparkle.Transform.Stretch(-40, -40, -40, -40);
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Shapes = ParticleShape.Sparkle | ParticleShape.Star;
        emitter.Speed = (120, 420);
        emitter.Spread = 180;
        emitter.Gravity = 200;
        emitter.Lifetime = (0.4f, 0.8f);
        emitter.Size = (10, 20);
        var text = Value("", Tone.Gold, TypeSize.Title);
        text.Transform.SetParent(go.Transform, false);
        text.Transform.Stretch();
        var item = go.AddComponent<AddScoreItem>();
        item.ScoreText = text.GetComponent<TextLabel>()!;
        item.ParticleSys = emitter;
        item.RunScoreEffect(score);
        return item;
    }

    /// <summary>
    /// The label climbs to 80 in 1.2 s, then on to 120 while it fades for 0.6 s, so the object
    /// lives about 1.8 s. The label moves alone; the sparkles stay at the cell.
    /// </summary>
    public void RunScoreEffect(int score)
    {
        Log.Info("RunScoreEffect");
        ParticleSys.Burst(18);
        ScoreText.Content = PlayerCulture.Plus(score);
        var t = ScoreText.Transform;
        Tween.Sequence().SetTarget(this)
            .Append(t.LocalMove(new Vector2(0, 80), 1.2f))
            .Append(t.LocalMove(new Vector2(0, 120), 0.6f))
            .Join(ScoreText.Fade(0, 0.6f))
            .AppendCallback(() => GameObject.Destroy(GameObject));
    }

    /// <summary>
    /// The layer may be torn down before the sequence ends; killing it keeps its steps and callback
    /// from running on a destroyed object.
    /// </summary>
    protected override void OnDestroy() => this.KillTweens();
}
