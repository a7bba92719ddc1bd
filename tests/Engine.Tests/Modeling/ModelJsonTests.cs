/*
 * Checks that a ModelDescription keeps its contents through JSON and that bad JSON is refused with
 * a useful message. Text passes through JsonTree, which turns it into a tree and back, and
 * ModelJson, which maps that tree to and from the description. The tests cover the full round
 * trip, the refusals, and the values filled in for members left out.
 */
using System.Numerics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

public class ModelJsonTests
{
    [Fact]
    public void A_model_survives_writing_and_reading()
    {
        var model = new ModelDescription
        {
            Name = "Lolly",
            Scale = 0.8f,
            Parts =
            [
                new ModelPart { Shape = PartShape.Cylinder, Size = new Vector3(0.7f, 0.16f, 0.7f), Offset = new Vector3(0, 0, 0.25f), Top = 0.5f, Segments = 14, Color = new(236, 64, 122) },
                new ModelPart { Shape = PartShape.Prism, Size = new Vector3(0.5f), Rotation = new Vector3(90, 0, 0), Smooth = true, Points = [new(0, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)] },
                new ModelPart { Shape = PartShape.Torus, Arc = 120f, Radius = 0.1f },
            ],
            Anchors = new Dictionary<string, Vector3> { ["Tip"] = new(0, 1, 0) },
        };

        // The model goes all the way to text and back, so number formatting and parsing are tested
        // along with the mapping.
        var read = ModelJson.ReadModel(JsonTree.ParseOrNull(JsonTree.Write(ModelJson.WriteModel(model))));

        Assert.Equal(model.Name, read.Name);
        Assert.Equal(model.Scale, read.Scale);
        Assert.Equal(new Vector3(0, 1, 0), read.Anchors["Tip"]);
        for (int i = 0; i < model.Parts.Count; i++)
        {
            var (a, b) = (model.Parts[i], read.Parts[i]);
            Assert.Equal((a.Shape, a.Size, a.Offset, a.Rotation, a.Color, a.Smooth, a.Segments, a.Top, a.Radius, a.Arc), (b.Shape, b.Size, b.Offset, b.Rotation, b.Color, b.Smooth, b.Segments, b.Top, b.Radius, b.Arc));
            // Points stays out of the tuple above because a tuple would compare the two lists by
            // reference; Assert.Equal compares them element by element.
            Assert.Equal(a.Points, b.Points);
        }
    }

    /// <summary>
    /// Each reason is only a fragment of the message, so the wording around it may change. Shape
    /// "3" must fail although enum parsing in .NET accepts numeric strings, and 1e300 is valid JSON
    /// but beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("""{"parts":[{"shape":"box"}]}""", "needs a name")]
    [InlineData("""{"name":"A","parts":[]}""", "no parts")]
    [InlineData("""{"name":"A","parts":[{"shape":"blob"}]}""", "unknown shape 'blob'")]
    [InlineData("""{"name":"A","parts":[{"shape":"3"}]}""", "unknown shape")]
    [InlineData("""{"name":"A","parts":[{"shape":"box","color":"red"}]}""", "#rrggbb")]
    [InlineData("""{"name":"A","parts":[{"shape":"box","size":[1,2]}]}""", "three numbers")]
    [InlineData("""{"name":"A","parts":[{"shape":"box","size":"big"}]}""", "must be a number")]
    [InlineData("""{"name":"A","scale":1e300,"parts":[{"shape":"box"}]}""", "scale")]
    [InlineData("""{"name":"A","parts":[{"shape":"prism","points":[[0,0],[1]]}]}""", "two numbers")]
    public void Malformed_models_are_refused_with_a_clear_reason(string json, string reason)
    {
        var e = Assert.Throws<FormatException>(() => ModelJson.ReadModel(JsonTree.ParseOrNull(json)));

        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_single_number_size_is_the_same_on_all_axes_and_missing_members_take_defaults()
    {
        // The shape is capitalised here and lower case in the refusal cases, so names have to be
        // read without regard to case.
        var model = ModelJson.ReadModel(JsonTree.ParseOrNull("""{"name":"A","parts":[{"shape":"Sphere","size":0.5}]}"""));

        var part = Assert.Single(model.Parts);
        Assert.Equal(new Vector3(0.5f), part.Size);
        Assert.Equal(1f, model.Scale);
        Assert.Equal(360f, part.Arc);
        Assert.True(part.SmoothOrDefault);
    }
}
