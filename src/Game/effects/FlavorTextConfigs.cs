using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Floating kill texts: one short-lived text per kill, over the spot where the enemy was killed.</summary>
public sealed class FlavorTextConfigs : Component
{
    public ObjectTemplate? FlavorControllerTemplate;
    public Node? FlavorPanelParent;
    public List<FlavorTextParams> TextParamsList = new();
    public Canvas? Canvas;

    public void ShowFlavor(FlavorTextType type, Vector3 position)
    {
        // The content always has an entry for every kind asked for; without one nothing shows.
        var entry = Find(type);
        if (entry == null || FlavorControllerTemplate == null || FlavorPanelParent == null || Canvas == null) return;
        var flavor = FlavorControllerTemplate.Instantiate<FlavorController>(FlavorPanelParent);
        flavor.Init(Canvas);
        flavor.ShowFlavor(entry, position);
    }

    private FlavorTextParams? Find(FlavorTextType type)
    {
        for (var i = 0; i < TextParamsList.Count; i++)
            if (TextParamsList[i].Type == type) return TextParamsList[i];
        return null;
    }
}
