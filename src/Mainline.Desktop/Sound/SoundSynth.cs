namespace Mainline.Desktop.Sound;

/// <summary>
/// Makes every clip of <see cref="SoundClips.All"/> from code (there are no sound files) and finishes each to
/// the loudness of its role. The long clips (music, the driving scenes' beds) take longest to make, so the
/// window starts without them (<see cref="MadeLater"/>).
/// </summary>
public static class SoundSynth
{
    // Failure sounds sit a little under the success sounds of their role.
    const float FailureQuieterDb = 1f;

    sealed record Recipe(Func<float[]> Make, SoundRole Role, bool Loops, float QuieterDb = 0f, bool Later = false);

    static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [SoundClips.EngineLoop] = new(EngineRecipe.Make, SoundRole.Loop, true),
        [SoundClips.Horn] = new(EffectRecipes.Horn, SoundRole.Effect, false),
        [SoundClips.Brake] = new(EffectRecipes.Brake, SoundRole.Effect, false),
        [SoundClips.Click] = new(EffectRecipes.Click, SoundRole.Interface, false),
        [SoundClips.Buy] = new(EffectRecipes.Buy, SoundRole.Interface, false),
        [SoundClips.NotEnough] = new(EffectRecipes.NotEnough, SoundRole.Interface, false, FailureQuieterDb),
        [SoundClips.Reward] = new(EffectRecipes.Reward, SoundRole.Jingle, false),
        [SoundClips.Unlock] = new(EffectRecipes.Unlock, SoundRole.Interface, false),
        [SoundClips.Loading] = new(EffectRecipes.Loading, SoundRole.Interface, false),
        [SoundClips.RainLoop] = new(AmbienceRecipes.RainLoop, SoundRole.Loop, true, Later: true),
        [SoundClips.Station] = new(AmbienceRecipes.Station, SoundRole.Loop, true, Later: true),
        [SoundClips.Slider] = new(EffectRecipes.Slider, SoundRole.Interface, false),
        [SoundClips.LevelComplete] = new(EffectRecipes.LevelComplete, SoundRole.Jingle, false),
        [SoundClips.GameOver] = new(EffectRecipes.GameOver, SoundRole.Jingle, false, FailureQuieterDb),
        [SoundClips.Explosion] = new(EffectRecipes.Explosion, SoundRole.Effect, false),
        [SoundClips.RailJoint] = new(EffectRecipes.RailJoint, SoundRole.Effect, false),
        [SoundClips.CoachRolling] = new(AmbienceRecipes.CoachRolling, SoundRole.Loop, true),
        [SoundClips.MenuMusic] = new(MusicRecipes.Menu, SoundRole.Music, true, Later: true),
        [SoundClips.LoadingMusic] = new(MusicRecipes.Loading, SoundRole.Music, true, Later: true),
        [SoundClips.DrivingMusic] = new(MusicRecipes.Driving, SoundRole.Music, true, Later: true),
    };

    /// <summary>Clips made after the window is up: a play asked for before waits for them.</summary>
    public static IReadOnlyList<string> MadeLater { get; } = SoundClips.All.Where(n => Recipes[n].Later).ToArray();

    /// <summary>Clips made before the first frame.</summary>
    public static IReadOnlyList<string> MadeFirst { get; } = SoundClips.All.Except(MadeLater).ToArray();

    public static SynthClip Synthesize(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"no recipe for the clip '{name}'", nameof(name));
        var samples = ClipFinish.Finish(recipe.Make(), recipe.Role, recipe.Loops, recipe.QuieterDb);
        return new SynthClip(name, Dsp.ToPcm(samples), Dsp.Rate, recipe.Loops, recipe.Role);
    }

    /// <summary>The named clips, made in parallel (the recipes share no state), in the order asked.</summary>
    public static IReadOnlyList<SynthClip> Synthesize(IReadOnlyList<string> names)
    {
        var clips = new SynthClip[names.Count];
        Parallel.For(0, clips.Length, i => clips[i] = Synthesize(names[i]));
        return clips;
    }

    public static IReadOnlyList<SynthClip> SynthesizeAll() => Synthesize(SoundClips.All);
}
