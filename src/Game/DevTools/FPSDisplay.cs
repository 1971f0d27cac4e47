/*
 * Update counts frames against the real-time clock and turns them into a rate when a window ends,
 * while Start opens the first window. The label must be assigned from outside, as
 * DevToolsTemplates does.
 */
using System.Globalization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.DevTools;

/// <summary>The frame-rate label of test mode: frames counted over half a second of real time.</summary>
public sealed class FPSDisplay : Component
{
    public TextLabel? fpsText;
    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    protected override void Start()
    {
        i_Frames = 0;
        f_LastInterval = (float)Time.realtimeSinceStartup;
    }

    protected override void Update()
    {
        if (!GameVariable.isTestOn || fpsText is null) return;
        i_Frames++;
        var now = (float)Time.realtimeSinceStartup;
        if (now <= f_LastInterval + f_UpdateInterval) return;
        // Divides by the time really elapsed, not by the interval, so 31 frames in 0.51 s show as
        // 60.78.
        f_Fps = i_Frames / (now - f_LastInterval);
        i_Frames = 0;
        f_LastInterval = now;
        fpsText.Content = f_Fps.ToString("F2", CultureInfo.InvariantCulture);
    }
}
