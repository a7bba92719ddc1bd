using System.Numerics;
using Raylib_cs;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Blob shadows: a soft ellipse on the floor under each object that casts one, moved along the light by the
/// object's height and fainter and wider the higher it is. All of them go in one batch, drawn over the floor
/// without writing depth, after the heap, so that the depth test drops what lies under it early.
/// </summary>
public sealed partial class WorldPass
{
    // How far out a blob's quad reaches, as a share of its radius: past 0.9 the fade leaves under 2 % of the
    // shadow (invisible), and the fifth of the quad beyond costs about half a millisecond of software fill.
    private const float BlobReach = 0.9f;

    private bool _shadowIndicesChanged;

    private void FillShadows()
    {
        _shadowCount = 0;
        if (!BlobShadows) return;
        var travel = LightTravel();
        // Where a point at height h lands along the light: its floor point moves by h * slide.
        var slide = travel.Y < -0.2f ? new Vector2(travel.X, travel.Z) / -travel.Y : Vector2.Zero;
        foreach (var r in _casters)
        {
            var mesh = r.Mesh!;
            var world = r.Transform.LocalToWorld;
            WorldBounds(mesh, world, out var min, out var max);
            float height = Math.Max(0f, min.Y - FloorHeight);
            float fade = 1f - height / 6f;
            if (fade <= 0.02f) continue;
            var centre = (min + max) * 0.5f;
            float lift = centre.Y - FloorHeight;
            var foot = new Vector2(centre.X, centre.Z) + slide * lift;
            float grow = 1.15f + height * 0.12f;
            float rx = (max.X - min.X) * 0.5f * grow;
            float rz = (max.Z - min.Z) * 0.5f * grow;
            AddShadow(foot, rx, rz, ShadowStrength * fade / (1f + height * 0.25f));
        }
        if (_shadowCount == 0) return;
        int indices = _shadowCount * 6;
        bool sendIndices = false;
        if (indices > _shadowIndexCapacity)
        {
            _shadowIndexCapacity = Math.Max(indices, 1536) * 2;
            _shadowIndices = new ushort[_shadowIndexCapacity];
            for (int q = 0; q < _shadowIndexCapacity / 6; q++)
            {
                int v = q * 4, at = q * 6;
                _shadowIndices[at] = (ushort)v;
                _shadowIndices[at + 1] = (ushort)(v + 1);
                _shadowIndices[at + 2] = (ushort)(v + 2);
                _shadowIndices[at + 3] = (ushort)v;
                _shadowIndices[at + 4] = (ushort)(v + 2);
                _shadowIndices[at + 5] = (ushort)(v + 3);
            }
            sendIndices = true;
        }
        _shadowIndicesChanged |= sendIndices;
        _preparedVertices += _shadowCount * 4;
    }

    private void UploadShadows()
    {
        if (_shadowCount == 0) return;
        _shadowGpu!.Upload(_shadowVertices.AsSpan(0, _shadowCount * 4), _shadowIndices, _shadowIndicesChanged);
        _shadowIndicesChanged = false;
    }

    private void AddShadow(Vector2 foot, float rx, float rz, float strength)
    {
        // 16-bit indices: the shadow batch holds 16,384 blobs, far more than a heap has.
        if (_shadowCount >= 16384) return;
        int at = _shadowCount * 4;
        if (at + 4 > _shadowVertices.Length) Array.Resize(ref _shadowVertices, _shadowVertices.Length * 2);
        float y = FloorHeight + 0.015f;
        for (int k = 0; k < 4; k++)
        {
            float u = k is 1 or 2 ? BlobReach : -BlobReach;
            float v = k >= 2 ? BlobReach : -BlobReach;
            _shadowVertices[at + k] = new ShadowVertex
            {
                Position = GlSpace.Point(new Vector3(foot.X + u * rx, y, foot.Y + v * rz)),
                Blob = new Vector2(u, v),
                Strength = strength,
            };
        }
        _shadowCount++;
    }

    private void DrawShadows(Matrix4x4 viewProjection)
    {
        int shadows = _sentLight.Shadows;
        if (shadows == 0) return;
        var shader = _shadowShader!;
        shader.Use();
        shader.SetMatrix("viewProjection", viewProjection);
        shader.SetVector("shadowColor", ToVector(ShadowColor));
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _shadowGpu!.Draw(shadows * 6);
        DrawCalls++;
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

}
