using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// A progress bar: a filled bar takes the progress as its fill amount, a stretched one as a share of its full
/// width. The launcher scene wires the two parts.
/// </summary>
public sealed class UIProgress : Component
{
    public RectTransform? m_progressBg;
    public Image? m_progressFg;
    public bool m_isFilled;
    public float m_fullWidth;
    private float m_progress;
    private Tween? m_progressTo;

    public float Progress => m_progress;

    public void SetProgress(float progress)
    {
        m_progress = progress;
        if (m_progressFg is null) return;
        if (m_isFilled)
        {
            m_progressFg.FillAmount = progress;
            return;
        }
        var bar = m_progressFg.Transform;
        bar.SetSize(m_fullWidth * progress, bar.Size.Y);
    }

    /// <summary>Replaces a running fill without finishing it, then runs from one value to the other.</summary>
    public void SetProgressTo(float from, float to, float duration)
    {
        m_progressTo?.Kill();
        m_progressTo = Tween.Float(from, to, duration, SetProgress);
    }

    public void Show() => m_progressBg?.GameObject.SetActive(true);

    public void Hide() => m_progressBg?.GameObject.SetActive(false);

    // Canvas space is flat: the depth is accepted for the callers' sake and has nowhere to go.
    public void SetPosition(float x, float y, float z)
    {
        if (m_progressBg is not null) m_progressBg.Position = new Vector2(x, y);
    }
}
