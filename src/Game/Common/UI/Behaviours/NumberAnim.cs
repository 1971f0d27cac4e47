using System.Collections;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Counts a shown integer from one value to another over a time.</summary>
/// <remarks>
/// A count that cannot be seen ends at once: one asked of a hidden object, and one whose object is hidden midway (a
/// tab switched away from), which would otherwise stop on a number between the two and never call back.
/// </remarks>
public sealed class NumberAnim : Component
{
    public Text? numText;
    public int curNum;
    private Func<int, string>? formatFunc;
    private readonly List<Counting> counting = new();

    private sealed record Counting(int Target, Action<int>? Update, Action? Finish);

    protected override void Awake() => numText ??= GameObject.GetComponent<Text>();

    /// <summary>A running count is not stopped: both run, and both finish callbacks run.</summary>
    public void SetNumber(int fromNum, int toNum, float animTime, Func<int, string>? formatFunc = null, Action? callback = null, Action<int>? updateCallback = null)
    {
        numText ??= GameObject.GetComponent<Text>();
        if (numText is null) return;
        curNum = fromNum;
        this.formatFunc = formatFunc;
        var count = new Counting(toNum, updateCallback, callback);
        if (!IsActiveAndEnabled)
        {
            End(count);
            return;
        }
        counting.Add(count);
        var routine = Count(count, animTime);
        // The first step runs at once, so a zero time shows the target inside this call.
        if (routine.MoveNext()) this.StartRoutine(routine);
    }

    /// <summary>Ends every count where it stands, for an owner that is about to show a value of its own.</summary>
    public void Stop()
    {
        counting.Clear();
        this.StopAllRoutines();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var cut = counting.ToArray();
        counting.Clear();
        foreach (var count in cut) End(count);
    }

    private IEnumerator Count(Counting count, float animTime)
    {
        var elapsed = 0f;
        var start = curNum;
        while (elapsed < animTime)
        {
            elapsed += World.Current?.DeltaTime ?? 1f / 60;
            curNum = (int)(start + (count.Target - start) * Math.Clamp(elapsed / animTime, 0, 1));
            Show();
            count.Update?.Invoke(curNum);
            yield return null;
        }
        if (!counting.Remove(count)) yield break;
        curNum = count.Target;
        Show();
        count.Finish?.Invoke();
    }

    private void End(Counting count)
    {
        curNum = count.Target;
        Show();
        count.Update?.Invoke(curNum);
        count.Finish?.Invoke();
    }

    private void Show()
    {
        if (numText is not null) numText.Content = formatFunc?.Invoke(curNum) ?? PlayerCulture.Number(curNum);
    }
}
