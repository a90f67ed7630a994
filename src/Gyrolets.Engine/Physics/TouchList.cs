using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Gyrolets.Engine.Physics;

/// <summary>Which objects touch which: one entry for each pair, however many of their shapes meet.</summary>
internal sealed class TouchList
{
    /// <summary>A touch outlives a gap of this many steps, so that a skip across the floor is not a new contact.</summary>
    private const int GraceSteps = 5;

    /// <summary>Slower impacts do not bounce, or bodies pressed together would chatter.</summary>
    private const float SlowestBounce = 0.1f;

    private readonly List<Touch> touches = [];

    /// <summary>Records that two colliders meet in this step. Returns whether they are solid to each other.</summary>
    public bool Note(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        var touch = new Touch(a, b, point, normal);
        foreach (ref var known in CollectionsMarshal.AsSpan(touches))
        {
            if (!known.IsSamePair(touch))
                continue;

            known = touch with { Announced = known.Announced };
            return !touch.IsTrigger;
        }

        touches.Add(touch);
        return !touch.IsTrigger;
    }

    /// <summary>Parts bodies that met in this step. The solver, with no bounce of its own, has only stopped them.</summary>
    public void Bounce()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
        {
            if (touch is not { StepsApart: 0, IsTrigger: false, A.Carrier: { } a, B.Carrier: { } b })
                continue;

            var closing = Vector3.Dot(a.Velocity - b.Velocity, touch.Normal);
            var parting = Vector3.Dot(b.Native!.Velocity - a.Native!.Velocity, touch.Normal);
            var missing = closing * MathF.Min(a.Bounce, b.Bounce) - parting;
            if (closing < SlowestBounce || missing <= 0)
                continue;

            var impulse = touch.Normal * (missing / (a.InverseMass + b.InverseMass));
            a.Native.Velocity -= (JVector)(impulse * a.InverseMass);
            b.Native.Velocity += (JVector)(impulse * b.InverseMass);
        }
    }

    /// <summary>Tells the listeners of every touch that began in this step, and forgets those that have ended.</summary>
    public void Announce()
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.StepsApart > (touch.IsTrigger ? 0 : GraceSteps))
            {
                touches.RemoveAt(i--);
                continue;
            }

            touches[i] = touch with { Announced = true, StepsApart = touch.StepsApart + 1 };
            if (touch.Announced)
                continue;

            Tell(touch.OwnerA, new Contact(touch.B, touch.Point, -touch.Normal), touch.IsTrigger);
            Tell(touch.OwnerB, new Contact(touch.A, touch.Point, touch.Normal), touch.IsTrigger);
        }
    }

    public void Clear() => touches.Clear();

    private static void Tell(Node node, Contact contact, bool isTrigger)
    {
        if (isTrigger)
            Listeners.Tell<ITriggerListener, Collider>(node, contact.Collider, static (to, other) => to.OnTriggerEnter(other));
        else
            Listeners.Tell<IContactListener, Contact>(node, contact, static (to, contact) => to.OnContactEnter(contact));
    }

    private readonly record struct Touch(Collider A, Collider B, Vector3 Point, Vector3 Normal)
    {
        public Node OwnerA { get; } = A.Carrier?.Node ?? A.Node;

        public Node OwnerB { get; } = B.Carrier?.Node ?? B.Node;

        public bool IsTrigger => A.IsTrigger || B.IsTrigger;

        public bool Announced { get; init; }

        public int StepsApart { get; init; }

        public bool IsSamePair(in Touch other) =>
            IsTrigger == other.IsTrigger
            && ((OwnerA == other.OwnerA && OwnerB == other.OwnerB) || (OwnerA == other.OwnerB && OwnerB == other.OwnerA));
    }
}
