/*
 * Checks how JsonRecord turns JSON text into a plain record type. Good text fills public fields
 * and properties, including nested records and arrays, while text that does not fit gives null and
 * a warning instead of an exception. The runtime is there to collect that warning.
 */
using Vexa.Engine;
using Vexa.Engine.Net;

namespace Vexa.Tests.Engine.Platform;

public sealed class JsonRecordTests : IDisposable
{
    readonly GameRuntime runtime = new(seed: 1);
    public void Dispose() => runtime.Dispose();

    public sealed class Content { public string name = ""; public int number; }

    public sealed class Answer
    {
        public string activity_id = "";
        public int timestamp;
        public Content? content;
        public Content[]? content_obj;
        public bool success;
        public string Label { get; set; } = "";
    }

    [Fact]
    public void DecodesPublicFieldsPropertiesNestedRecordsAndArrays()
    {
        // The "extra" member has no counterpart in Answer and must be skipped without failing the
        // decode.
        var a = JsonRecord.FromJson<Answer>("""
            { "activity_id": "7", "timestamp": 1714521600, "content": { "name": "coins", "number": 50 },
              "content_obj": [ { "name": "gem", "number": 2 } ], "success": true, "Label": "L", "extra": [1] }
            """)!;
        Assert.Equal("7", a.activity_id);
        Assert.Equal(1714521600, a.timestamp);
        Assert.Equal(("coins", 50), (a.content!.name, a.content.number));
        Assert.Equal("gem", Assert.Single(a.content_obj!).name);
        Assert.True(a.success);
        Assert.Equal("L", a.Label);
    }

    [Fact]
    public void NamesMatchExactly()
    {
        var a = JsonRecord.FromJson<Answer>("""{ "Activity_Id": "7", "label": "x" }""")!;
        // Names that differ in case do not match, so both members keep their initial empty text.
        Assert.Equal("", a.activity_id);
        Assert.Equal("", a.Label);
    }

    /// <summary>
    /// Covers text that is not JSON, a word where a number belongs, a record cut short, and no
    /// text.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{ \"timestamp\": \"soon\" }")]
    [InlineData("{ \"activity_id\": ")]
    [InlineData("")]
    public void TextThatIsNotTheRecordGivesNullAndALogLine(string json)
    {
        Assert.Null(JsonRecord.FromJson<Answer>(json));
        Assert.Contains(runtime.log.lines, l => l.level == LogLevel.Warning && l.text.Contains(nameof(Answer)));
    }
}
