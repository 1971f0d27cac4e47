using System.Collections;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Counts a shown integer from one value to another over a time.</summary>
public sealed class NumberAnim : Component
{
    public Text? numText;
    public int curNum;
    private Func<int, string>? formatFunc;
    private Action<int>? updateCB;
    private Action? finishCB;

    protected override void Awake() => numText ??= GameObject.GetComponent<Text>();

    /// <summary>A running count is not stopped: both run, and both finish callbacks run.</summary>
    public void SetNumber(int fromNum, int toNum, float animTime, Func<int, string>? formatFunc = null, Action? callback = null, Action<int>? updateCallback = null)
    {
        numText ??= GameObject.GetComponent<Text>();
        if (numText is null) return;
        curNum = fromNum;
        this.formatFunc = formatFunc;
        finishCB = callback;
        updateCB = updateCallback;
        var routine = Count(toNum, animTime);
        // The first step runs at once, so a zero time shows the target inside this call.
        if (routine.MoveNext()) this.StartRoutine(routine);
    }

    /// <summary>Ends every count where it stands, for an owner that is about to show a value of its own.</summary>
    public void Stop() => this.StopAllRoutines();

    private IEnumerator Count(int toNum, float animTime)
    {
        var elapsed = 0f;
        var start = curNum;
        var finish = finishCB;
        var update = updateCB;
        while (elapsed < animTime)
        {
            elapsed += World.Current?.DeltaTime ?? 1f / 60;
            curNum = (int)(start + (toNum - start) * Math.Clamp(elapsed / animTime, 0, 1));
            Show();
            update?.Invoke(curNum);
            yield return null;
        }
        curNum = toNum;
        Show();
        finish?.Invoke();
    }

    private void Show()
    {
        if (numText is not null) numText.Content = formatFunc?.Invoke(curNum) ?? PlayerCulture.Number(curNum);
    }
}
