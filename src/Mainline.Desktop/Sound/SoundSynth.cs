namespace Mainline.Desktop.Sound;

/// <summary>Makes every clip of <see cref="SoundClips.All"/> from code; there are no sound files.</summary>
public static class SoundSynth
{
    static readonly Dictionary<string, (Func<float[]> Make, bool Loops)> Recipes = new()
    {
        [SoundClips.EngineLoop] = (AmbienceRecipes.EngineLoop, true),
        [SoundClips.Horn] = (EffectRecipes.Horn, false),
        [SoundClips.Brake] = (EffectRecipes.Brake, false),
        [SoundClips.Click] = (EffectRecipes.Click, false),
        [SoundClips.Buy] = (EffectRecipes.Buy, false),
        [SoundClips.NotEnough] = (EffectRecipes.NotEnough, false),
        [SoundClips.Reward] = (EffectRecipes.Reward, false),
        [SoundClips.Unlock] = (EffectRecipes.Unlock, false),
        [SoundClips.Loading] = (EffectRecipes.Loading, false),
        [SoundClips.RainLoop] = (AmbienceRecipes.RainLoop, true),
        [SoundClips.Station] = (AmbienceRecipes.Station, true),
        [SoundClips.Slider] = (EffectRecipes.Slider, false),
        [SoundClips.LevelComplete] = (EffectRecipes.LevelComplete, false),
        [SoundClips.GameOver] = (EffectRecipes.GameOver, false),
        [SoundClips.Explosion] = (EffectRecipes.Explosion, false),
        [SoundClips.MenuMusic] = (MusicRecipes.Menu, true),
        [SoundClips.LoadingMusic] = (MusicRecipes.Loading, true),
    };

    public static SynthClip Synthesize(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"no recipe for the clip '{name}'", nameof(name));
        return new SynthClip(name, Dsp.ToPcm(recipe.Make()), Dsp.Rate, recipe.Loops);
    }

    /// <summary>Every clip, made in parallel (the recipes share no state).</summary>
    public static IReadOnlyList<SynthClip> SynthesizeAll()
    {
        var clips = new SynthClip[SoundClips.All.Count];
        Parallel.For(0, clips.Length, i => clips[i] = Synthesize(SoundClips.All[i]));
        return clips;
    }
}
