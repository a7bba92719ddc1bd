namespace Pairfall.Engine.Tests.Storage;

/// <summary>A test on a real full disk (<see cref="SmallDisk"/>); skipped where no small disk can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyUnavailable is string why) Skip = $"No small disk can be mounted here ({why}).";
    }
}
