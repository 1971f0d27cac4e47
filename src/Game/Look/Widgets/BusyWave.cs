using System.Numerics;

namespace Pipwhistle.Game.Look;

/// <summary>
/// A wave that runs through a row of dots, each rising and falling a third of a beat after the one before it: the sign that
/// the game is busy rather than stuck. The dots go back to rest when it stops.
/// </summary>
public sealed class BusyWave : Component
{
    private const float Period = 0.9f;
    private const float Rise = 10;

    private RectTransform[] dots = Array.Empty<RectTransform>();
    private Vector2[] rest = Array.Empty<Vector2>();
    private bool running;
    private float clock;

    /// <summary>The dots to move; their present places are where they rest.</summary>
    public void Bind(params RectTransform[] moving)
    {
        Running = false;
        dots = moving;
        rest = moving.Select(d => d.AnchoredPosition).ToArray();
    }

    public bool Running
    {
        get => running;
        set
        {
            if (running == value) return;
            running = value;
            clock = 0;
            if (!value)
                for (var i = 0; i < dots.Length; i++) dots[i].AnchoredPosition = rest[i];
        }
    }

    protected override void Update()
    {
        if (!running) return;
        clock = (clock + Time.unscaledDeltaTime) % (Period * 100);
        for (var i = 0; i < dots.Length; i++)
        {
            // Each dot a third of a turn behind the one before it, so the row always shows the wave.
            var angle = 2 * MathF.PI * (clock / Period - i / 3f);
            var hop = (1 + MathF.Sin(angle)) / 2;
            dots[i].AnchoredPosition = rest[i] + new Vector2(0, Rise * hop);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < dots.Length; i++) dots[i].AnchoredPosition = rest[i];
    }
}
