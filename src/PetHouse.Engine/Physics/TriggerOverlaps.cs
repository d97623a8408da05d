using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace PetHouse.Engine.Physics;

/// <summary>
/// Finds the triggers that overlap another shape, at the start of each step, where the physics library
/// would test its sensors. The library's own sensor test builds new point arrays for every overlapping
/// pair in every step; its shape-pair tests used here allocate nothing. The pairs are the library's:
/// shapes on different bodies, at least one of which is dynamic, touching within the shapes' skin.
/// </summary>
internal sealed class TriggerOverlaps
{
    private readonly QueryReportFixtureDelegate report;
    private ContactTracker? tracker;
    private Fixture? trigger;
    private Pose pose;

    public TriggerOverlaps() => report = Report;

    /// <summary>Library contacts are made only between shapes that are not triggers; this class finds the others.</summary>
    public static bool NeitherIsTrigger(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    /// <summary>Hands every touching pair with a trigger in it to <paramref name="into"/> for this step.</summary>
    public void Find(AWorld world, List<Collider> colliders, ContactTracker into)
    {
        tracker = into;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].IsTrigger || colliders[i].Fixture is not { Body.Enabled: true } fixture) continue;
            trigger = fixture;
            fixture.Body.GetTransform(out pose);
            fixture.Shape.ComputeAABB(out var bounds, ref pose, 0);
            world.QueryAABB(report, ref bounds);
        }
        trigger = null;
        tracker = null;
    }

    private bool Report(Fixture other)
    {
        var self = trigger!;
        if (other.Body == self.Body || self.Tag is not Collider a || other.Tag is not Collider b) return true;
        // Two triggers find each other; the one created first reports the pair.
        if (other.IsSensor && b.Id < a.Id) return true;
        if (self.Body.BodyType != BodyType.Dynamic && other.Body.BodyType != BodyType.Dynamic) return true;
        other.Body.GetTransform(out var otherPose);
        if (Touching(self.Shape, ref pose, other.Shape, ref otherPose)) tracker!.AddTouching(a, b);
        return true;
    }

    private static bool Touching(Shape a, ref Pose poseA, Shape b, ref Pose poseB)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape p, PolygonShape q): Collision.CollidePolygons(ref manifold, p, ref poseA, q, ref poseB); break;
            case (PolygonShape p, CircleShape c): Collision.CollidePolygonAndCircle(ref manifold, p, ref poseA, c, ref poseB); break;
            case (CircleShape c, PolygonShape p): Collision.CollidePolygonAndCircle(ref manifold, p, ref poseB, c, ref poseA); break;
            case (CircleShape c, CircleShape d): Collision.CollideCircles(ref manifold, c, ref poseA, d, ref poseB); break;
        }
        return manifold.PointCount > 0;
    }
}
