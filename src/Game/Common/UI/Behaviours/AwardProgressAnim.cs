using System.Collections;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Fills a progress bar from one count to another at <see cref="m_speed"/> bars a second, showing "n/d".</summary>
public sealed class AwardProgressAnim : Component
{
    public Image? m_imgProgress;
    public Text? m_txtProgress;
    public float m_speed = 1.5f;
    private float m_curNumrator; // kept fractional, so a small denominator still advances at 60 frames a second
    private int m_desNumerator, m_denominator;
    private Action? m_onTransitionEnd;
    private Routine? routine;

    public void SetProgress(int numrator, int denominator)
    {
        if (m_txtProgress is not null) m_txtProgress.Content = PlayerCulture.Format("{0}/{1}", numrator, denominator);
        if (m_imgProgress is not null) m_imgProgress.FillAmount = denominator == 0 ? 0 : (float)numrator / denominator;
    }

    public void DoTransition(int denominator, int preNumerator, int numerator, Action? onTransitionEnd)
    {
        m_curNumrator = preNumerator;
        m_desNumerator = numerator;
        m_denominator = denominator;
        m_onTransitionEnd = onTransitionEnd;
        SetProgress(preNumerator, denominator);
        routine?.Stop();
        routine = this.StartRoutine(Progress());
    }

    /// <summary>A wait that completes once the transition has ended.</summary>
    public IEnumerator DoTransitionUntilEnd(int denominator, int preNumerator, int numerator)
    {
        var done = false;
        DoTransition(denominator, preNumerator, numerator, () => done = true);
        while (!done) yield return null;
    }

    public void OnTransitionFinished() => m_onTransitionEnd?.Invoke();

    private IEnumerator Progress()
    {
        while (true)
        {
            // The last step lands exactly on the target, so the bar already shows it; one started past it keeps its start.
            if (m_curNumrator >= m_desNumerator || m_denominator <= 0)
            {
                routine = null;
                OnTransitionFinished();
                yield break;
            }
            m_curNumrator = Math.Min(m_desNumerator, m_curNumrator + (World.Current?.DeltaTime ?? 1f / 60) * m_speed * m_denominator);
            SetProgress((int)m_curNumrator, m_denominator);
            yield return null;
        }
    }
}
