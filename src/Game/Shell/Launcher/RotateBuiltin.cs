namespace Pipwhistle.Game.Shell;

/// <summary>Spins its object about z while it has time left or forever; otherwise holds the starting angle.</summary>
public sealed class RotateBuiltin : Component
{
    public bool forever;
    public float rotateTime;
    public int rotateSpeed = 60;
    public int direction = 1;
    public float speedFactor = 1;
    private float oriLocalEulerAngles;

    protected override void Start() => oriLocalEulerAngles = Transform.Rotation;

    protected override void Update()
    {
        var dt = World.Current?.DeltaTime ?? 0;
        if (rotateTime > 0 || forever)
        {
            rotateTime -= dt;
            Transform.Rotation += GetRotateDegrees(dt);
        }
        else
        {
            Transform.Rotation = oriLocalEulerAngles;
        }
    }

    public float GetRotateDegrees(float dt) => -(speedFactor * rotateSpeed * direction) * dt;
}
