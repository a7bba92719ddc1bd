namespace Pairfall.Engine.Audio;

/// <summary>A sound clip by name (the file name under assets/Sounds without its extension).</summary>
public readonly record struct AudioClipRef(string Name)
{
    public override string ToString() => Name;
}
