using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// Contacts, checked at the end of each physics step once the bodies have moved. Triggers touch whatever they
/// overlap; solid contacts come from bodies meeting static geometry. Both objects' components hear of a contact. A
/// collider that is reshaped or switched on touches afresh.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Contact records are made this many at a time, so that a busier moment seldom allocates.</summary>
    private const int ContactBatch = 32;

    private readonly Dictionary<long, Contact> contacts = [];
    private readonly Stack<Contact> spareContacts = new();
    private readonly List<(Contact Contact, Phase Phase)> events = [];
    private readonly List<Contact> ended = [];
    private readonly List<Collider> nearby = new(capacity: 64);

    // The colliders whose objects have a component that hears contacts, so that a step looks for the contacts of
    // those alone and not of every coin and slab in the level.
    private readonly List<Collider> listening = [];
    private long stepCount;
    private bool dispatching;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>One physics step: bodies move, then contacts are reported.</summary>
    internal void Step()
    {
        stepCount++;
        StepBodies();
        FindTriggerContacts();
        EndStaleContacts();
        Dispatch();
    }

    private void FindTriggerContacts()
    {
        FlushMoves();
        for (var i = 0; i < listening.Count; i++)
        {
            var collider = listening[i];
            if (!HasContactListeners(collider.SceneObject))
                continue;
            GatherTouching(collider);
            foreach (var other in nearby)
                Touch(collider, other, isTrigger: true);
        }
    }

    /// <summary>The colliders that a listening collider overlaps and may touch as a trigger, into the nearby list.</summary>
    private void GatherTouching(Collider collider)
    {
        nearby.Clear();
        var stamp = ++queryStamp;
        collider.QueryMark = stamp;
        foreach (var tiles in tileLayers)
            Check(tiles);
        foreach (var large in hash.Large)
            Check(large);
        var range = SpatialHash.RangeOf(collider.Bounds);
        if (range.Large)
        {
            for (var i = 0; i < colliders.Count; i++)
                if (colliders[i] is not TileLayerCollider && !colliders[i].Cells.Large)
                    Check(colliders[i]);
            return;
        }
        for (var y = range.Y0; y <= range.Y1; y++)
        for (var x = range.X0; x <= range.X1; x++)
        {
            var bucket = hash.Bucket(x, y);
            if (bucket is null)
                continue;
            for (var i = 0; i < bucket.Count; i++)
                Check(bucket[i]);
        }

        void Check(Collider other)
        {
            if (other.QueryMark == stamp)
                return;
            other.QueryMark = stamp;
            if (!collider.IsTrigger && !other.IsTrigger)
                return;
            if (other.SceneObject == collider.SceneObject)
                return;
            if (CollidersOverlap(collider, other))
                nearby.Add(other);
        }
    }

    internal static bool CollidersOverlap(Collider a, Collider b)
    {
        if (a is TileLayerCollider)
        {
            if (b is TileLayerCollider)
                return false;
            (a, b) = (b, a);
        }
        if (!a.Bounds.Overlaps(b.Bounds))
            return false;
        for (var i = 0; i < a.PieceCount; i++)
        {
            var piece = a.Piece(i);
            if (piece.IsCircle && piece.Radius <= 0)
                continue;
            if (b.Overlaps(piece))
                return true;
        }
        return false;
    }

    /// <summary>Notes that two colliders touch in this step; the normal points from b toward a.</summary>
    private Contact? Touch(Collider a, Collider b, bool isTrigger)
    {
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (contacts.TryGetValue(key, out var contact))
        {
            if (contact.Step == stepCount)
                return null;
            contact.Step = stepCount;
            if (
                contact.EpochA != contact.A.Epoch
                || contact.EpochB != contact.B.Epoch
                || contact.IsTrigger != isTrigger
            )
            {
                events.Add((contact, Phase.Exit));
                contact.Begin(isTrigger);
                events.Add((contact, Phase.Enter));
            }
            else
            {
                events.Add((contact, Phase.Stay));
            }
            return contact;
        }
        if (spareContacts.Count == 0)
            for (var i = 0; i < ContactBatch; i++)
                spareContacts.Push(new Contact());
        contact = spareContacts.Pop();
        contact.A = a.Id < b.Id ? a : b;
        contact.B = a.Id < b.Id ? b : a;
        contact.Step = stepCount;
        contact.Begin(isTrigger);
        contacts[key] = contact;
        events.Add((contact, Phase.Enter));
        return contact;
    }

    /// <summary>A solid contact from the bodies' step, its normal pointing from the other collider toward the body's.</summary>
    private void TouchSolid(Collider body, Collider other, Vector2 normal, Vector2 point, Vector2 relativeVelocity)
    {
        if (Touch(body, other, isTrigger: false) is not { } contact)
            return;
        var (own, theirs) = contact.A == body ? (contact.ForA, contact.ForB) : (contact.ForB, contact.ForA);
        own.Normal = normal;
        own.Point = point;
        own.RelativeVelocity = relativeVelocity;
        theirs.Normal = -normal;
        theirs.Point = point;
        theirs.RelativeVelocity = -relativeVelocity;
    }

    private void EndStaleContacts()
    {
        foreach (var (key, contact) in contacts)
        {
            if (contact.Step == stepCount)
                continue;
            contacts.Remove(key);
            events.Add((contact, Phase.Exit));
            ended.Add(contact);
        }
    }

    private void Dispatch()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var (contact, phase) = events[i];
                Deliver(contact.A.SceneObject, contact, phase, contact.B, contact.ForA);
                Deliver(contact.B.SceneObject, contact, phase, contact.A, contact.ForB);
            }
        }
        finally
        {
            events.Clear();
            foreach (var contact in ended)
            {
                contact.Forget();
                spareContacts.Push(contact);
            }
            ended.Clear();
            dispatching = false;
        }
    }

    private void Deliver(SceneObject target, Contact contact, Phase phase, Collider other, Collision seen)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled || (component.Traits & ComponentTraits.Contacts) == 0)
                continue;
            try
            {
                switch (phase, contact.IsTrigger)
                {
                    case (Phase.Enter, true):
                        component.OnTriggerEnter(other);
                        break;
                    case (Phase.Stay, true):
                        component.OnTriggerStay(other);
                        break;
                    case (Phase.Exit, true):
                        component.OnTriggerExit(other);
                        break;
                    case (Phase.Enter, false):
                        component.OnCollisionEnter(seen);
                        break;
                    case (Phase.Stay, false):
                        component.OnCollisionStay(seen);
                        break;
                    case (Phase.Exit, false):
                        component.OnCollisionExit(seen);
                        break;
                }
            }
            catch (Exception e)
            {
                runtime.Faults.Report(e, component);
            }
        }
    }

    /// <summary>A component that hears contacts joined an object: its colliders look for contacts from now on.</summary>
    internal void OnContactComponentAdded(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { Listening: false } collider && collider.World == this)
                Listen(collider);
    }

    private void Listen(Collider collider)
    {
        collider.Listening = true;
        listening.Add(collider);
    }

    /// <summary>Whether any component of the object hears contacts, switched on or not.</summary>
    private static bool HasContactComponents(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if ((components[i].Traits & ComponentTraits.Contacts) != 0)
                return true;
        return false;
    }

    private static bool HasContactListeners(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && (components[i].Traits & ComponentTraits.Contacts) != 0)
                return true;
        return false;
    }

    /// <summary>Two colliders in touch, kept from step to step while they stay so; reused once it ends.</summary>
    private sealed class Contact
    {
        private static readonly Collider Nothing = new BoxCollider(0, 0);

        public Collider A { get; set; } = Nothing;

        public Collider B { get; set; } = Nothing;

        public bool IsTrigger { get; private set; }

        public int EpochA { get; private set; }

        public int EpochB { get; private set; }

        public long Step { get; set; }

        public Collision ForA { get; } = new(Nothing, Nothing);

        public Collision ForB { get; } = new(Nothing, Nothing);

        public void Begin(bool isTrigger)
        {
            IsTrigger = isTrigger;
            EpochA = A.Epoch;
            EpochB = B.Epoch;
            ForA.Collider = A;
            ForA.OtherCollider = B;
            ForB.Collider = B;
            ForB.OtherCollider = A;
        }

        public void Forget()
        {
            A = B = Nothing;
            ForA.Collider = ForA.OtherCollider = ForB.Collider = ForB.OtherCollider = Nothing;
        }
    }
}
