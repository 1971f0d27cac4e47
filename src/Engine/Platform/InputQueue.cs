namespace Pipwhistle.Engine.Platform;

/// <summary>Events that the host delivered between frames, handed out in order during the input phase.</summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> pending = new();

    public void Enqueue(InputEvent e)
    {
        pending.Enqueue(e);
        World.Current?.RequestRedraw();
    }

    public bool TryDequeue(out InputEvent e) => pending.TryDequeue(out e);

    public int Count => pending.Count;
}
