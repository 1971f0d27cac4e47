using System.Numerics;

namespace Pipwhistle.Game.Home;

/// <summary>
/// The hall die's spin: a slow idle turn, a drag that turns it by hand, a fling that sends it fast, and a once-a-second
/// decay back to the idle speed. Positions are canvas units, y up; only a touch begun inside the band can spin it.
/// </summary>
public sealed class HallDieSpin
{
    public const float IdleSpeed = 20;
    public const float FlingSpeed = 300;
    public const float HandSpeed = 400;
    public const float StepThreshold = 20;

    public bool checkMove;
    public float rotationSpeed = IdleSpeed;
    public float lastSpeed;
    public float moveLength;
    public Vector3 rotationV3 = new(1, 1, 0);
    public Vector3 moveV3;
    public float maxMovePosY;
    public float minMovePosY;
    public float minMovePosX = float.NegativeInfinity;
    public float maxMovePosX = float.PositiveInfinity;

    /// <summary>The band of the screen where a touch may start a drag: from 300 below to 500 above the centre.</summary>
    public void SetBand(float screenHeight)
    {
        maxMovePosY = screenHeight * 0.5f + 500;
        minMovePosY = screenHeight * 0.5f - 300;
    }

    /// <summary>The dice dialog's box: 280 either side of the centre, from 200 below to 450 above it.</summary>
    public void SetBox(float screenWidth, float screenHeight)
    {
        minMovePosX = screenWidth * 0.5f - 280;
        maxMovePosX = screenWidth * 0.5f + 280;
        maxMovePosY = screenHeight * 0.5f + 450;
        minMovePosY = screenHeight * 0.5f - 200;
    }

    public void Reset()
    {
        moveLength = 0;
        rotationSpeed = IdleSpeed;
        lastSpeed = 0;
    }

    public void Began(Vector2 at)
    {
        if (at.Y <= minMovePosY || at.Y >= maxMovePosY || at.X <= minMovePosX || at.X >= maxMovePosX) return;
        checkMove = true;
        moveLength = 0;
        moveV3 = new Vector3(at, 0);
    }

    /// <summary>A step of the drag; returns the degrees to turn by hand this frame (0 for a small step).</summary>
    public float Moved(Vector2 at, float dt)
    {
        if (!checkMove) return 0;
        var d = moveV3 - new Vector3(at, 0);
        moveLength = d.Length();
        if (moveLength <= StepThreshold) return 0;
        rotationV3 = new Vector3(-d.Y / moveLength, d.X / moveLength, 0);
        moveV3 = new Vector3(at, 0);
        return HandSpeed * dt;
    }

    public void Stationary()
    {
        if (!checkMove) return;
        if (rotationSpeed > 0) lastSpeed = rotationSpeed;
        rotationSpeed = 0;
    }

    /// <summary>Release. The fling rule holds only for a drag that began in the band, so a stale step never flings.</summary>
    public void Ended()
    {
        if (!checkMove) return;
        if (moveLength > StepThreshold) rotationSpeed = FlingSpeed;
        else if (rotationSpeed > IdleSpeed) rotationSpeed *= 0.8f;
        else if (rotationSpeed == 0) rotationSpeed = lastSpeed * 0.8f;
        else rotationSpeed = IdleSpeed;
        if (rotationSpeed < IdleSpeed) rotationSpeed = IdleSpeed;
        checkMove = false;
    }

    /// <summary>The once-a-second slow-down towards the idle speed.</summary>
    public void Decay()
    {
        if (rotationSpeed > 200) rotationSpeed -= 80;
        else if (rotationSpeed > 100) rotationSpeed -= 50;
        else if (rotationSpeed > IdleSpeed) rotationSpeed -= 20;
        if (rotationSpeed < IdleSpeed) rotationSpeed = IdleSpeed;
    }

    /// <summary>The turn of one frame about the current axis, in radians, with the hand turn added.</summary>
    public Quaternion Turn(float dt, float handDegrees)
    {
        var axis = rotationV3.LengthSquared() > 0 ? Vector3.Normalize(rotationV3) : Vector3.UnitY;
        var degrees = rotationSpeed * dt + handDegrees;
        return Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);
    }
}
