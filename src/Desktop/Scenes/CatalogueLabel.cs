using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>A name written under a model of the catalogue scene, at its object's position.</summary>
public sealed class CatalogueLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>The widest the text may be, in world units; a long name is written smaller to fit.</summary>
    public float MaxWidth { get; set; } = 2f;

    /// <summary>"IceCreamCone" as "Ice Cream Cone".</summary>
    public static string Spaced(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }
}
