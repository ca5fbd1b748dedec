/*
 * Checks how JsonPlaces.Locate turns the bytes of a file and a JSON path into a one-based line and
 * column, using a shared fixture and two short texts that stress encoding and broken syntax.
 */
using System.Text;

namespace Game.Tests.Content;

public class JsonPlacesTests
{
    private const string Fixture = """
        // a level, with comments and a trailing comma
        {
          "Name": "Level 1",
          "Stages": [
            { "Name": "Stage 1", "Hazards": [] },
            {
              "Name": "Stage 2", /* the one with the crate */
              "Hazards": [ { "Kind": "Box" }, { "Kind": "TNT", "Radius": 3 }, ],
            }
          ],
          "Odd.Name": 1
        }
        """;

    /// <summary>
    /// A member is placed at the opening quote of its name, an array entry at the first character
    /// of its value: Hazards[1] starts at column 39 and its Radius at 56.
    /// </summary>
    public static TheoryData<string, int, int> Places => new()
    {
        // path, line, column
        { "$", 2, 1 },
        { "$.Name", 3, 3 },
        { "$.Stages[1]", 6, 5 },
        { "$.Stages[1].Hazards[1].Radius", 8, 56 },
        { "$.Stages[1].Hazards[1]", 8, 39 },
        // A member that is not written: the nearest place that is.
        { "$.Stages[0].Layout", 5, 5 },
        { "$.Stages[7].Name", 4, 3 },
        { "$['Odd.Name']", 11, 3 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Locate_Path_GivesLineAndColumnOfItsMemberOrEntry(string path, int line, int column)
    {
        Assert.Equal((line, column), JsonPlaces.Locate(Encoding.UTF8.GetBytes(Fixture), path));
    }

    [Fact]
    public void Locate_WithByteOrderMarkAndWideCharacters_CountsCharactersNotBytes()
    {
        // The answer is column 22; counting bytes would add three for the mark and one for each of
        // the four accented letters, giving 29.
        var text = "{ \"Text\": \"Ünïcödé\", \"Color1\": 1 }";
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text)).ToArray();

        Assert.Equal((1, text.IndexOf("\"Color1\"", StringComparison.Ordinal) + 1), JsonPlaces.Locate(bytes, "$.Color1"));
    }

    [Fact]
    public void Locate_FileBrokenBeforeThePlace_GivesTheLastPlaceReached()
    {
        var text = "{\n  \"Stages\": [\n    { \"Name\": oops }\n  ]\n}";

        Assert.Equal((3, 5), JsonPlaces.Locate(Encoding.UTF8.GetBytes(text), "$.Stages[0].Hazards"));
    }
}
