using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>A name written under a model of the catalogue scene, at its object's position.</summary>
public sealed class CatalogueLabel : Component
{
    public string Text { get; set; } = "";
}
