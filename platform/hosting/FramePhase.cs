namespace Platform;

/// <summary>The steps of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>The input queue becomes device state and actions.</summary>
    Input,

    /// <summary>Pointer and hot keys reach the interface.</summary>
    Pointer,

    /// <summary>Asset loads, scene loads and web requests report back.</summary>
    Loading,
    Events,
    Procedure,
    Forms,
    Routines,
    Objects,
    Tweens,

    /// <summary>This and the next two phases repeat once for every fixed step that is due.</summary>
    FixedObjects,
    FixedPhysics,
    FixedSystems,
    Navigation,

    /// <summary>The simulation group: the mode's systems, their command buffer, then lifetimes.</summary>
    Systems,
    Animation,
    Transforms,
    LateObjects,
    Cameras,

    /// <summary>Layout, particles and sound catch up with the finished frame.</summary>
    Presentation,
}
