namespace Platform;

/// <summary>A managed component that is its entity's alone; any other is shared by a template and all its instances.</summary>
public interface IOwnedComponent
{
    /// <summary>Makes the component that an instance of this one's entity gets.</summary>
    object CopyForInstance();
}
