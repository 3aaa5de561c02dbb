/*
 * Calls the handlers that animation clips name in their events and checks what they do to
 * particles, animators and voices. One figure carries the AnimationEventHelper under test, with a
 * single dust effect at index 0 of its list. One test lets a real Animator reach the event in a
 * clip, while the others hand a ClipEvent or a line name straight to the helper. World is static,
 * so it is reset before and after each test.
 */
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>What the figures' clips call at their frames, driven through a real animator where it matters.</summary>
[Collection("World")]
public sealed class AnimationEventTests : IDisposable
{
    private readonly SceneObject figure;
    private readonly AnimationEventHelper events;
    private readonly ParticleSystem dust;

    public AnimationEventTests()
    {
        World.Reset();
        figure = new SceneObject("figure");
        events = figure.AddComponent<AnimationEventHelper>();
        dust = ParticleEffects.DustPuff(figure);
        // A looping effect doesn't run out by itself, so when emission ends it was stopped.
        // Stopping it here makes a later IsEmitting proof that a handler started it.
        dust.Loop = true;
        dust.Stop();
        events.ParticleList.Add(dust);
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void A_clip_event_with_an_index_and_a_delay_plays_the_effect_and_stops_it_later()
    {
        // The event's int is the index in the list and its float the seconds until the effect
        // stops: it starts at 0.1 s and ends at about 0.4 s.
        var clip = ClipJson.Parse("burst", """{ "length": 1, "events": [{ "time": 0.1, "method": "ParticleEffect", "int": 0, "float": 0.3 }] }""");
        var controller = new AnimatorController("burst");
        // As the default state, the clip plays as soon as the animator runs, without a trigger.
        controller.Base.DefaultState = controller.State("Go", clip).Name;
        figure.AddComponent<Animator>().Controller = controller;

        // Twelve frames must land between the start and the stop, and the 24 after them must pass
        // the stop.
        Frames.Step(12);
        Assert.True(dust.IsEmitting);
        Frames.Step(24);
        Assert.False(dust.IsEmitting);
    }

    [Fact]
    public void An_effect_played_once_does_not_play_again()
    {
        var once = new ClipEvent(0f, "ParticleEffectOnce", new ClipValues(0, 0f, ""));
        events.ParticleEffectOnce(once);
        Assert.True(dust.IsEmitting);
        // The stop is needed before the second call: without it, an effect still running from the
        // first would look the same as one played again.
        events.StopParticleEffect(0);
        events.ParticleEffectOnce(once);
        Assert.False(dust.IsEmitting);
    }

    [Fact]
    public void An_index_outside_the_list_changes_nothing()
    {
        // The list has one entry, so 4 lies past its end and -1 before its start. Both calls must
        // return without throwing or starting the dust.
        events.ParticleEffect(new ClipEvent(0f, "ParticleEffect", new ClipValues(4, 0f, "")));
        events.StopParticleEffect(-1);
        Assert.False(dust.IsEmitting);
    }

    // Only "first:second" sets the first trigger now and the second after the delay.
    [Theory]
    [InlineData("Wave:Bow", true, true)]
    [InlineData("Wave", false, false)]
    [InlineData("Wave:Bow:Wave", false, false)]
    public void A_timed_trigger_pair_needs_exactly_two_names(string names, bool first, bool second)
    {
        var puppet = new SceneObject("puppet").AddComponent<Animator>();
        // The controller has the two triggers but no transition that uses them, so a trigger once
        // set stays set and can be read later.
        var controller = new AnimatorController("pair").Trigger("Wave", "Bow");
        controller.Base.DefaultState = controller.State("Idle").Name;
        puppet.Controller = controller;
        events.animators.Add(puppet);

        events.AnimatorTempTriggerSeter(new ClipEvent(0f, "AnimatorTempTriggerSeter", new ClipValues(0, 0.5f, names)));
        Assert.Equal(first, puppet.GetTrigger("Wave"));
        // Holds in each row, even for a valid pair, because the second trigger waits for the
        // event's 0.5 s. The 40 frames that follow must outlast that delay.
        Assert.False(puppet.GetTrigger("Bow"));
        Frames.Step(40);
        Assert.Equal(second, puppet.GetTrigger("Bow"));
    }

    // A figure in a skin shouts the skin's own line where the hero's clip calls the hero's; the hero's own look keeps its line.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_figure_in_a_skin_says_the_skins_line_where_the_hero_shouts(bool inSkin)
    {
        var skin = new Tornaby.Client.GameData.SkinInfo { skinID = "taghi_test", heroID = (int)Tornaby.Client.GameData.UnitName.Taghi, names = ["", "Night Taghi"] };
        var voice = Tornaby.Client.Progression.Skins.SkinVoiceAsset.For(skin);
        // The same hero line is asked for in both rows. Only the presence of a skin voice on the
        // helper decides whose clip is played.
        events.skinVoice = inSkin ? voice : null;
        var line = Tornaby.Client.Progression.Skins.SkinVoiceAsset.HeroLine(Tornaby.Client.GameData.UnitName.Taghi);
        events.PlayVoice(line);

        var played = figure.GetComponents<Tornaby.Engine.Audio.AudioSource>().Single().Clip;
        // Needed for the row without a skin: a missing clip would also differ from the skin's clip
        // and let the next check pass with nothing played.
        Assert.NotNull(played);
        Assert.Equal(inSkin, played == voice.GetClip(line));
    }

    [Fact]
    public void A_skin_line_missing_in_the_players_language_is_said_in_english_and_a_line_it_lacks_says_nothing()
    {
        var skin = new Tornaby.Client.GameData.SkinInfo { skinID = "shahin_test", heroID = 1, names = ["", "Frost Shahin"] };
        var voice = Tornaby.Client.Progression.Skins.SkinVoiceAsset.For(skin);
        // The language is static and would leak into other tests, so it is kept here and put back
        // in the finally block even when an assertion fails.
        var before = Tornaby.Client.Constants.language;
        try
        {
            Tornaby.Client.Constants.language = Tornaby.Client.Core.Language.FA;
            // The player's language is FA, but the greeting found is the EN one, so the lookup
            // falls back instead of returning null.
            Assert.Equal(Tornaby.Client.Core.Language.EN, voice.GetLoclalizedSkinVoice(Tornaby.Client.Progression.Skins.SkinVoiceAsset.Greeting)!.language);
            Assert.Null(voice.GetClip("nothing"));
            events.skinVoice = voice;
            // An unknown line name must neither throw nor leave a clip on any audio source of the
            // figure.
            events.PlaySkinVoice("nothing");
            Assert.DoesNotContain(figure.GetComponents<Tornaby.Engine.Audio.AudioSource>(), source => source.Clip is not null);
        }
        finally
        {
            Tornaby.Client.Constants.language = before;
        }
    }
}
