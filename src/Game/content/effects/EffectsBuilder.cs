using Engine;

/// <summary>The effects service on an object of its own, holding the templates of the five one-shot effects.</summary>
public static class EffectsBuilder
{
    public static FXManager Build(Scene scene) =>
        scene.CreateObject("Effects").AddComponent(new FXManager
        {
            _bombExplosionTemplate = EffectTemplates.BombExplosion(),
            _tntExplosionTemplate = EffectTemplates.CrateExplosion(),
            _poofTemplate = EffectTemplates.Poof(),
            _bloodSplashTemplate = EffectTemplates.BloodSplash(),
            _mergeTemplate = EffectTemplates.Merge(),
        });
}
