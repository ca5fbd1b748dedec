public sealed partial class ContentValidator
{
    /// <summary>The kinds of kill that ask for a floating text.</summary>
    private static readonly FlavorTextType[] RequestedFlavors =
        [FlavorTextType.TNT, FlavorTextType.Fall, FlavorTextType.Box, FlavorTextType.Bullet, FlavorTextType.Headshot];

    /// <summary>
    /// Looks at the list from both sides: each entry needs words and a type no earlier entry has,
    /// then each requested type needs an entry. Without an asset there is nothing to compare, so
    /// the method ends early.
    /// </summary>
    private void CheckFlavorTexts()
    {
        var path = GameAssets.FlavorTexts;
        var asset = Load<FlavorTextListAsset>(path);
        if (asset == null) return;
        var entries = asset.TextParamsList;
        for (var i = 0; i < entries.Count; i++)
        {
            var place = $"$.TextParamsList[{i}]";
            if (string.IsNullOrWhiteSpace(entries[i].Text)) Add(path, place + ".Text", "a floating text needs words.");
            // Only earlier entries are searched and the first match ends the search, so a type
            // given at 0, 2 and 5 brings two messages, both pointing at entry 0.
            for (var j = 0; j < i; j++)
            {
                if (entries[j].Type != entries[i].Type) continue;
                Add(path, place, $"never used: $.TextParamsList[{j}] already gives the {entries[i].Type} text.");
                break;
            }
        }
        foreach (var type in RequestedFlavors)
        {
            var found = false;
            for (var i = 0; i < entries.Count && !found; i++) found = entries[i].Type == type;
            if (!found) Add(path, "$.TextParamsList", $"no entry for {type}: kills of that kind would show no text.");
        }
    }
}
