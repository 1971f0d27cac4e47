/*
 * Checks the die's geometry and its motion: paired faces, tosses that land on the face asked for,
 * a start without a jump, and the floating pose. DieMotion is advanced in small fixed steps, and
 * face normals rotated by its Orientation tell which way each face points. Expected directions are
 * unit axes, turned by TrayView where the die lies in the tray.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;

namespace Pipwhistle.Engine.Tests.Dice;

public class DieMotionTests
{
    [Fact]
    public void Faces_are_opposite_in_pairs_that_sum_to_seven()
    {
        for (var face = 1; face <= 6; face++)
        {
            Assert.Equal(-DieFaces.Normal(face), DieFaces.Normal(7 - face));
            Assert.Equal(face, DieFaces.PipCenters(face).Length);
            Assert.Equal(0, Vector3.Dot(DieFaces.Up(face), DieFaces.Normal(face)));
        }
    }

    [Fact]
    public void Every_toss_lands_exactly_on_its_target_face_reading_upright()
    {
        // One motion serves all 40 rounds, so each toss after the first starts from the pose in
        // which the previous one landed.
        var motion = new DieMotion();
        var random = new Random(11);
        var viewUp = Vector3.Transform(Vector3.UnitY, DieMotion.TrayView);
        var viewOut = Vector3.Transform(Vector3.UnitZ, DieMotion.TrayView);
        for (var round = 0; round < 40; round++)
        {
            var from = motion.Face;
            var target = 1 + round % 6;
            var landed = 0;
            var impacts = 0;
            void OnImpact(float _) => impacts++;
            // Attached before the toss and removed after it, so the two impacts expected below
            // belong to this round alone.
            motion.Impact += OnImpact;
            motion.Tumble(target, 0.6f + 0.1f * (round % 4), random);
            Assert.True(motion.IsAnimating);
            var maxLift = 0f;
            var turned = 0f;
            // 200 frames are about 3.3 s, ample for the longest toss of 0.9 s. The loop ends on
            // the frame where Advance reports the landing, and a toss that never lands leaves
            // landed at 0.
            for (var frame = 0; frame < 200 && landed == 0; frame++)
            {
                var before = motion.Orientation;
                if (motion.Advance(1 / 60f)) landed++;
                maxLift = MathF.Max(maxLift, motion.Lift);
                // Adds the angle between successive orientations, which measures the whole path
                // and not just the net turn. Abs is needed because q and -q are the same rotation,
                // and Clamp because rounding can push the dot product above 1, where Acos gives
                // NaN.
                turned += 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, motion.Orientation)), 0, 1));
            }
            motion.Impact -= OnImpact;

            Assert.Equal(1, landed);
            Assert.False(motion.IsAnimating);
            Assert.Equal(0, motion.Lift);
            Assert.True(maxLift > 0.5f, "a toss hops off the table");
            Assert.True(turned > MathF.PI, $"a toss from {from} to {target} should spin at least half a turn, turned {turned}");
            Assert.Equal(2, impacts);
            var normal = Vector3.Transform(DieFaces.Normal(target), motion.Orientation);
            Assert.True(Vector3.Dot(normal, viewOut) > 0.9999f, $"face {target} should face the viewer");
            // Upright: the face's picture "up" lies on one of the view's four quarter directions.
            var up = Vector3.Transform(DieFaces.Up(target), motion.Orientation);
            var alongUp = MathF.Abs(Vector3.Dot(up, viewUp));
            // A square die gives 1 for no turn or a half turn and 0 for a quarter turn; one left
            // at 45 degrees would give about 0.71 and fail.
            Assert.True(alongUp > 0.9999f || alongUp < 1e-3f, $"face {target} should sit square, up·view = {alongUp}");
            Assert.Equal(target, DieFaces.FaceToward(motion.Orientation, viewOut));
        }
    }

    [Fact]
    public void A_toss_starts_from_where_the_die_lay()
    {
        var motion = new DieMotion();
        motion.SetFace(5, 3);
        var start = motion.Orientation;
        motion.Tumble(2, 1, new Random(3));
        motion.Advance(1e-4f);
        // After 0.0001 s of a 1 s toss, the die may have turned by about 5 degrees at most, so a
        // jump to another starting pose fails.
        Assert.True(MathF.Abs(Quaternion.Dot(start, motion.Orientation)) > 0.999f);
    }

    [Fact]
    public void Floating_die_shows_the_one_on_top_and_two_sides()
    {
        var motion = new DieMotion();
        motion.Float();
        // 600 steps of 1/30 s follow the float for 20 s, and the pose is checked at every step.
        for (var t = 0; t < 600; t++)
        {
            motion.Advance(1 / 30f);
            var seen = 0;
            // A face counts as seen once its normal leans more than about 8.6 degrees towards the
            // viewer, so a face that is nearly edge-on doesn't count.
            for (var face = 1; face <= 6; face++)
                if (Vector3.Transform(DieFaces.Normal(face), motion.Orientation).Z > 0.15f) seen++;
            Assert.Equal(3, seen);
            Assert.Equal(1, DieFaces.FaceToward(motion.Orientation, Vector3.UnitY));
        }
    }
}
