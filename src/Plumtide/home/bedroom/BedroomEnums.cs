namespace Vantolo.Plumtide.Bedroom;

/// <summary>The wall that a bed stands against.</summary>
public enum BedroomBedPosition { Left, Right }

/// <summary>Tucked is an empty, made bed; untucked has someone in it.</summary>
public enum BedroomBedTuckedState { Tucked, Untucked }

public enum BedroomCharacterActivity { OnlyPlaying, OnlyWalking, OnlyRunning, WalkingAndRunning }

public enum BedroomMovementType { Walk, Run }

static class NotSupported
{
    public static NotSupportedException Value<T>(T value) where T : struct, Enum =>
        new($"{typeof(T).Name}: {value} is not supported.");
}
