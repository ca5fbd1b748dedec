/*
 * Runs the content validator over a temporary asset folder whose flavor text list is spoiled on
 * purpose, and checks which file, place and problem the reports name. One test covers entries that
 * can be read but break a rule, the other an entry that already fails while the JSON is being
 * read, so its place is a line and not a path.
 */
using Game.Tests.Content;

namespace Game.Tests.Effects;

public class FlavorTextAssetTests
{
    [Fact]
    public void Validate_FlavorTexts_ReportsBlankWordsRepeatsAndEveryKindOfKillLeftWithoutText()
    {
        // Entry 1 has blank words, entry 2 repeats the TNT of entry 0, and neither Fall nor
        // Headshot has an entry.
        using var assets = new AssetFolder().Write("FlavorTexts.json", """
            { "TextParamsList": [
              { "Type": "TNT", "Text": "BOOM!", "Color1": "#FFE14D", "Color2": "#FF6A1F" },
              { "Type": "Box", "Text": " ", "Color1": "#FFE0A0", "Color2": "#D27A2C" },
              { "Type": "TNT", "Text": "BANG!", "Color1": "#FFFFFF", "Color2": "#FFFFFF" },
              { "Type": "Bullet", "Text": "NICE SHOT!", "Color1": "#FFFFFF", "Color2": "#4FC3FF" } ] }
            """);

        var errors = ContentValidator.Validate(assets.Root);

        Assert.All(errors, e => Assert.Equal("FlavorTexts.json", e.File));
        Assert.Equal(["$.TextParamsList[1].Text", "$.TextParamsList[2]", "$.TextParamsList", "$.TextParamsList"], errors.Select(e => e.Place));
        Assert.Contains("Fall", errors[2].Problem);
        Assert.Contains("Headshot", errors[3].Problem);
    }

    [Fact]
    public void Validate_FlavorTextWithAnUnknownKind_ReportsItsLine()
    {
        using var assets = new AssetFolder().Write("FlavorTexts.json", """
            { "TextParamsList": [
              { "Type": "Laser", "Text": "ZAP!", "Color1": "#FFFFFF", "Color2": "#FFFFFF" } ] }
            """);

        // A single report: the failed read leaves no list in which missing kinds could be looked
        // for.
        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal("FlavorTexts.json", error.File);
        Assert.Contains("line 2", error.Place);
        Assert.Contains("\"Laser\" names no FlavorTextType", error.Problem);
    }
}
