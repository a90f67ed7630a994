/*
 * Replaces the solver's own contact generation. The dynamic tree first screens pairs with CanMeet,
 * then hands each remaining pair to Filter, which sends it to Rest for a floor face or to Meet for
 * two convex shapes. Both work out a point and normal, offer them to the shared TouchList, and
 * register a contact with the solver only if Note returns true.
 */
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gyrolets.Engine.Physics;

/// <summary>Takes each pair of shapes that the solver finds near each other, works out their contact and notes the touch.</summary>
internal sealed class ContactFinder(Jitter2.World solver, TouchList touches) : IBroadPhaseFilter
{
    /// <summary>The solver pushes harder the deeper the overlap; capped, two columns set down on one spot ease apart.</summary>
    private const float DeepestColumnOverlap = 0.05f;

    /// <summary>
    /// Meets refuses equal carriers, and scenery's is null, so scenery never pairs with scenery.
    /// </summary>
    public static bool CanMeet(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        ((IColliderShape)a).Collider.Meets(((IColliderShape)b).Collider);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Meet compares columns only horizontally, so this test alone separates columns at
        // different heights.
        if (JBoundingBox.Disjoint(proxyA.WorldBoundingBox, proxyB.WorldBoundingBox))
            return false;

        switch (proxyA, proxyB)
        {
            case (FloorShape floor, ConvexShape shape):
                Rest(floor, shape);
                break;
            case (ConvexShape shape, FloorShape floor):
                Rest(floor, shape);
                break;
            // The lower ShapeId goes first, so a pair gives the same normal whichever way round it
            // arrives.
            case (ConvexShape a, ConvexShape b) when a.ShapeId < b.ShapeId:
                Meet(a, b);
                break;
            case (ConvexShape b, ConvexShape a):
                Meet(a, b);
                break;
        }

        // False in every case, or the solver would add its own contact as well.
        return false;
    }

    private void Rest(FloorShape floor, ConvexShape shape)
    {
        if (!floor.Bears(shape, out var deepest, out var up, out var depth)
            || !touches.Note(floor.Collider, shape.Collider, deepest, up))
            return;

        // The normal runs from the first shape to the second, here out of the floor.
        solver.RegisterContact(floor.ShapeId, shape.ShapeId, floor.RigidBody, shape.RigidBody, deepest + up * depth, deepest, up);
    }

    private void Meet(ConvexShape a, ConvexShape b)
    {
        var (bodyA, bodyB) = (a.RigidBody, b.RigidBody);
        if (a.Collider is ColumnCollider columnA && b.Collider is ColumnCollider columnB)
        {
            var between = (b.WorldCentre - a.WorldCentre) with { Y = 0 };
            var distance = between.Length();
            // Radii of 0.5 with centres 0.7 apart overlap by 0.3, capped to 0.05; at 1.1 apart the
            // result is -0.1 and nothing touches.
            var overlap = MathF.Min(columnA.Radius + columnB.Radius - distance, DeepestColumnOverlap);
            // Coinciding centres give no direction, so X stands in and avoids dividing by zero.
            var side = distance > 1e-4f ? between / distance : Vector3.UnitX;
            var point = a.WorldCentre + side * columnA.Radius;
            if (overlap >= 0 && touches.Note(columnA, columnB, point, side))
                solver.RegisterContact(
                    a.ShapeId, b.ShapeId, bodyA, bodyB, point, point - side * overlap, side, ContactData.SolveMode.Angular);
        }
        else if (NarrowPhase.MprEpa(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
                     out var pointA, out var pointB, out var normal, out _)
                 && touches.Note(a.Collider, b.Collider, pointA, normal))
        {
            solver.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
        }
    }
}
