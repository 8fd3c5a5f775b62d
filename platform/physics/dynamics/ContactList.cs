namespace Platform;

/// <summary>The contacts of the current step, each starting from the impulse that it carried in the step before.</summary>
internal sealed class ContactList
{
    /// <summary>A contact that moved less than this on its body is still the same contact, in metres.</summary>
    const float SamePlace = 0.04f;

    /// <summary>The impulse of an impact says nothing about the next step; only a slower contact is carried over.</summary>
    const float RestingSpeed = 1f;

    Contact[] current = new Contact[64];
    Contact[] previous = new Contact[64];
    int count;

    public Span<Contact> All => current.AsSpan(0, count);

    public void BeginStep()
    {
        (current, previous) = (previous, current);
        count = 0;
    }

    public void Add(PhysicsBody a, PhysicsBody b, in SurfaceGap point, int key)
    {
        if (count == current.Length)
            Array.Resize(ref current, 2 * count);

        ref var contact = ref current[count++];
        contact.Prepare(a, b, point, key);
        foreach (ref var old in previous.AsSpan(a.OldContacts.Start..a.OldContacts.End))
        {
            var isSame =
                old.BodyB == b.Index && old.Key == key && Vector3.DistanceSquared(old.ArmA, contact.ArmA) < SamePlace * SamePlace;
            if (!isSame || old.ClosingSpeed > RestingSpeed)
                continue;

            contact.Impulse = old.Impulse;
            contact.Drag = old.Drag - contact.Normal * Vector3.Dot(old.Drag, contact.Normal);
            old.BodyB = -1;
            return;
        }
    }
}
