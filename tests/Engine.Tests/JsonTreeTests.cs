/*
 * Checks that JsonTree refuses duplicate keys and broken text, and writes members back in the
 * order read.
 */
using Pairfall.Engine.Json;

namespace Pairfall.Engine.Tests;

public class JsonTreeTests
{
    /// <summary>
    /// The second case repeats a key one level down with an equal value: neither nesting nor
    /// equality excuses a duplicate.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"a\":{\"b\":1,\"b\":1}}")]
    [InlineData("{\"a\":")]
    [InlineData("")]
    public void Malformed_texts_give_no_tree_and_a_reason(string text)
    {
        Assert.False(JsonTree.TryParse(text, out var node, out var error));
        Assert.Null(node);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Members_keep_their_order_when_written_back()
    {
        Assert.True(JsonTree.TryParse("{ \"z\": 1, \"a\": [true, \"é\"], \"m\": null }", out var node, out _));
        Assert.Equal("{\"z\":1,\"a\":[true,\"é\"],\"m\":null}", JsonTree.Write(node));
    }
}
