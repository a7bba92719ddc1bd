using System.Numerics;
using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Level;

/// <summary>The glow the tutorial puts under the object it points at.</summary>
public sealed class ParticleHighlight : MonoSingleton<ParticleHighlight>
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetPosition(Vector3 position) => Transform.Position = new Vector3(position.X, 0.2f, position.Z);
}
