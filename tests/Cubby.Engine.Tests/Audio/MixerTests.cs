/*
 * Tests the mixer by pulling blocks of samples from it, and the synthesiser by counting waves in
 * what it renders. The sounds are constant at 0.5, so the level of the output tells how many are
 * playing.
 */
namespace Cubby.Engine.Tests;

public sealed class MixerTests
{
    static Sound Steady(int length) => new() { Samples = [.. Enumerable.Repeat(0.5f, length)] };

    static float[] Pull(Mixer mixer, int length = 1000)
    {
        var output = new float[length];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void An_effect_ends_by_itself_and_music_loops_until_it_is_faded_out()
    {
        var mixer = new Mixer();
        mixer.Play(Steady(100), 1, loops: false);
        Assert.Equal(100, Pull(mixer).Count(sample => sample > 0));

        mixer.PlayMusic(Steady(100), 1);
        // The block is ten times as long as the music, so a gap at any loop would show as a zero.
        Assert.DoesNotContain(0, Pull(mixer));
        mixer.PlayMusic(null, 0);
        var fade = Pull(mixer);
        Assert.True(fade[0] > fade[200] && fade[200] > 0 && fade[^1] == 0);
    }

    [Fact]
    public void A_pile_of_sounds_never_clips()
    {
        var mixer = new Mixer();
        for (var i = 0; i < 100; i++)
            mixer.Play(Steady(1000), 1, loops: false);
        // The plain sum would be 100 * 0.5 = 50.
        Assert.All(Pull(mixer), sample => Assert.InRange(sample, 0, 1));
    }

    [Fact]
    public void A_new_copy_of_a_sound_fades_out_the_oldest_beyond_two()
    {
        var (mixer, sound) = (new Mixer(), Steady(10_000));
        for (var i = 0; i < 3; i++)
            mixer.Play(sound, 1, loops: false);
        // Two copies add up to 1, which the mixer bends to tanh(1), about 0.76; a third still
        // sounding would give tanh(1.5), about 0.91. The last sample is taken so that the fade is
        // over.
        Assert.Equal(MathF.Tanh(1), Pull(mixer, 2000)[^1], 0.01f);
    }

    [Fact]
    public void A_recipe_sounds_at_its_pitch_with_the_settings_of_the_line_that_includes_it()
    {
        var book = new RecipeBook([("test", "sine: tone len=.2 decay=0\nbeep: sine a4 len=1; master room=0")]);
        var second = Synthesiser.Render([.. book.Expand("beep")])[..Mixer.SampleRate];
        // Counts upward zero crossings in one second, which is the pitch in hertz: 440 for a4. Had
        // the included line's len=.2 won over len=1, the tone would stop early and give far fewer.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 439, 441);
    }
}
