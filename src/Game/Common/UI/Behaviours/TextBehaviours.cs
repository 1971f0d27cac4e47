/*
 * Fits texts and their containers to measured sizes, holds an outline at its saved values, and
 * replays an effect animation with pauses. The sizing and outline components poll each frame and
 * correct what differs, so other code may change the text freely. The animation component is
 * driven by the effect's completion event instead, each completed play scheduling the next.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Sizes a text to its preferred size, cutting characters off its end until it fits the maximum.</summary>
public sealed class TextMaxSizeFitter : Component
{
    public float m_maxWidth = 100, m_maxHeight = 100;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        // A text that sizes itself is left alone.
        if (GameObject.GetComponent<Text>() is not { } text || text.AutoSize) return;
        while (true)
        {
            var p = text.PreferredWidth;
            // Characters that measure as nothing give no usable width, so the text is neither cut
            // nor resized this time.
            if (text.Content.Length > 0 && p < 0.0001f) return;
            if (p <= m_maxWidth) { Transform.SetSize(p, Transform.Rect.Height); break; }
            if (text.Content.Length == 0) return;
            // The cut changes the content itself, so raising the maximum later does not bring the
            // characters back; the owner must set the text again.
            text.Content = text.Content[..^1];
        }
        // Height is handled after the width has been set, and may cut further characters.
        while (true)
        {
            var p = text.PreferredHeight;
            if (text.Content.Length > 0 && p < 0.0001f) return;
            if (p <= m_maxHeight) { Transform.SetSize(Transform.Rect.Width, p); return; }
            if (text.Content.Length == 0) return;
            text.Content = text.Content[..^1];
        }
    }
}

/// <summary>Sizes a container to the text of its first child plus margins.</summary>
public sealed class TMPAutoSizeWrapper : Component
{
    public Vector2 m_margin;
    private Text? m_firstChild;
    /// <summary>
    /// After the first resize this holds the text's preferred size without margins, so a changed
    /// margin alone takes effect only when the text's size next changes.
    /// </summary>
    private Vector2 m_prevSize;

    protected override void Start()
    {
        m_firstChild = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Text>() : null;
        m_prevSize = Transform.Rect.Size;
    }

    protected override void Update() => UpdateSize();

    public void UpdateSize()
    {
        if (m_firstChild is null) return;
        var size = new Vector2(m_firstChild.PreferredWidth, m_firstChild.PreferredHeight);
        if (size == m_prevSize) return;
        m_prevSize = size;
        // The margin counts on both sides: an 80x20 text with margin (5, 3) gives a 90x26
        // container.
        Transform.SetSize(size.X + 2 * m_margin.X, size.Y + 2 * m_margin.Y);
        if (Transform.Parent is { } parent) LayoutRebuilder.ForceRebuildLayoutImmediate(parent);
    }
}

/// <summary>Keeps a text's outline width and colour at the saved values.</summary>
public sealed class TMP_Outline : Component
{
    public float outlineWidth;
    public SKColor outlineColor = SKColors.Black;
    public bool saved;

    protected override void Start()
    {
        SetProperites();
        saved = true;
    }

    protected override void LateUpdate()
    {
        // Comparing first means the outline is written only when something else has changed it.
        if (GameObject.GetComponent<Text>() is { } t && (t.OutlineWidth != outlineWidth || t.OutlineColor != outlineColor)) SetProperites();
    }

    public void SetProperites()
    {
        if (GameObject.GetComponent<Text>() is not { } t) return;
        t.OutlineWidth = outlineWidth;
        t.OutlineColor = outlineColor;
    }
}

/// <summary>Replays one effect animation with a pause before the first play and between plays.</summary>
public sealed class SpineAnimAutoLoop : Component
{
    public string m_loopAnimation = "";
    public float m_delayBeforeLoopAnim, m_delayBetweenLoopAnim;
    /// <summary>
    /// The one play that is waiting, kept so that it can be cancelled.
    /// </summary>
    private Sequence? pending;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(m_loopAnimation))
        {
            Log.Warning("loopAnimation should not be empty");
            return;
        }
        if (GameObject.GetComponent<Effect>() is not { } effect) return;
        // The name check keeps other animations on the same effect from starting the loop's pause.
        effect.Completed += name => { if (name == m_loopAnimation) Schedule(effect, m_delayBetweenLoopAnim); };
        Schedule(effect, m_delayBeforeLoopAnim);
    }

    private void Schedule(Effect effect, float delay)
    {
        // Replacing the waiting call keeps two schedules from both starting a play.
        pending?.Kill();
        // The effect may be destroyed during the delay, so this is checked when the call fires.
        pending = Tween.DelayedCall(delay, () => { if (!effect.IsDestroyed) effect.Play(m_loopAnimation, false); });
    }

    protected override void OnDestroy() => pending?.Kill();
}
