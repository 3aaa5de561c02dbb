using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Hints;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// What moves over the harbour behind the main page: clouds drifting out of step with one another, gulls that
/// glide, now and then flap or soar and turn about, and soar when tapped, and the day's weather, clear with glints
/// on the sea or misty.
/// </summary>
public static class HarbourLife
{
    public const string Name = "HarbourLife";

    private static readonly (float X, float Y, float Scale)[] Clouds = [(-640f, 230f, 1f), (520f, 300f, 0.8f), (-60f, 250f, 0.6f)];
    private static readonly (float X, float Y, float Scale)[] Gulls = [(-520f, 160f, 1f), (440f, 250f, 0.8f)];

    /// <summary>The moves a gull's fidget leads to.</summary>
    public static readonly string[] GullMoves = ["Flap", "Soar"];

    /// <summary>The fidget the gulls' timers fire; the gull's own state machine picks the move.</summary>
    public const string Fidget = "Fidget";

    public static SceneObject Build(SceneObject parent)
    {
        var root = Ui.Scenery(Name);
        root.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        root.SetParent(parent, worldPositionStays: false);

        var weather = root.AddComponent<RandomWeather>();
        weather.Weather1 = Glints(root);
        weather.Weather2 = Mist(root);

        foreach (var (x, y, scale) in Clouds)
        {
            var cloud = Ui.Picture("menu/cloud", 420 * scale, 140 * scale).Named("Cloud").Pin(Spot.Center, x, y);
            cloud.SetParent(root, worldPositionStays: false);
            Animate.Use(cloud, Drift(90f + (60f * scale), 36f));
            cloud.AddComponent<AnimationRandomPlayer>();
        }

        for (var i = 0; i < Gulls.Length; i++)
        {
            var (x, y, scale) = Gulls[i];
            // The holder turns about; the bird inside glides and fidgets.
            var holder = Ui.Box(120 * scale, 60 * scale).Named("Gull").Pin(Spot.Center, x, y);
            holder.SetParent(root, worldPositionStays: false);
            var flip = holder.AddComponent<RandomFliper>();
            (flip.Min, flip.Max) = (5f, 11f);
            var bird = Ui.Picture("menu/gull", 120 * scale, 60 * scale).Named("Bird").Pin(Spot.Center);
            bird.SetParent(holder, worldPositionStays: false);
            Animate.Use(bird, Gull());
            var fidget = bird.AddComponent<RandomTrigger>();
            (fidget.Min, fidget.Max, fidget.TriggerAtStart) = (2.5f, 6f, false);
            fidget.TNames.Add(Fidget);
            Choose(bird, cycle: i == 0);

            // A tap on a gull sends it soaring.
            bird.GetComponent<Image>()!.RaycastTarget = true;
            var animator = bird.GetComponent<Animator>()!;
            bird.AddComponent<ClickListener>().OnClickedEv += () => animator.SetTrigger("Scare");

            // A gull's first flaps come in threes.
            var again = bird.AddComponent<RepeatStateMachine>();
            (again.State, again.RepeatTimes, again.RepeatTriggerName) = ("Flap", 2, "Again");
        }

        return root;
    }

    // Sun on the water, shimmering.
    private static SceneObject Glints(SceneObject root)
    {
        var glints = Ui.Picture("menu/sun-glint", 520, 120).Named("Glints").Pin(Spot.Center, 0f, -170f);
        glints.SetParent(root, worldPositionStays: false);
        var controller = new AnimatorController("glints");
        controller.State("Shimmer", new ClipBuilder("shimmer", 3.2f, loop: true).Alpha("", (0f, 0.35f), (1.6f, 0.9f), (3.2f, 0.35f)));
        Animate.Use(glints, controller);
        glints.SetActive(false);
        return glints;
    }

    // A bank of mist lying on the sea, breathing in and out. It is wider than the page by its roll on each side,
    // so that rolling it never bares an edge.
    private static SceneObject Mist(SceneObject root)
    {
        const float roll = 140f;
        var mist = Ui.Picture("menu/mist", 1920 + (2 * roll), 200).Named("Mist").Pin(Spot.Center, -roll / 2f, -160f);
        mist.SetParent(root, worldPositionStays: false);
        mist.GetComponent<Image>()!.PreserveAspect = false;
        var controller = new AnimatorController("mist");
        controller.State("Roll", new ClipBuilder("roll", 14f, loop: true).Relative().X("", (0f, 0f), (7f, roll), (14f, 0f)).Alpha("", (0f, 0.7f), (7f, 1f), (14f, 0.7f)));
        Animate.Use(mist, controller);
        mist.SetActive(false);
        return mist;
    }

    private static AnimatorController Drift(float distance, float seconds)
    {
        var controller = new AnimatorController("drift");
        controller.State(AnimationRandomPlayer.State, new ClipBuilder("drift", seconds, loop: true).Relative()
            .X("", (0f, 0f), (seconds / 2f, distance), (seconds, 0f)));
        return controller;
    }

    // The first gull takes its moves in turn, the other draws its next one each time it glides again.
    private static void Choose(SceneObject bird, bool cycle)
    {
        if (cycle)
        {
            var turns = bird.AddComponent<AnimNodeCycleStateMachine>();
            turns.State = "Pick";
            turns.TriggerNames.AddRange(["Flap", "Flap", "Soar"]);
            return;
        }

        var dice = bird.AddComponent<RandomIntegerParameterSeter>();
        (dice.State, dice.IntegerName, dice.MinRange, dice.MaxRange) = ("Glide", "Move", 0, GullMoves.Length);
    }

    private static AnimatorController Gull()
    {
        var controller = new AnimatorController("gull").Trigger(Fidget, "Flap", "Soar", "Again", "Scare").Int("Move", 0);
        var glide = controller.State("Glide", new ClipBuilder("glide", 3f, loop: true).Relative()
            .Y("", (0f, 0f), (1.5f, 8f), (3f, 0f))
            .Rotation("", (0f, -3f), (1.5f, 3f), (3f, -3f)));
        glide.To("Pick").If(Fidget);
        glide.To("Soar").If("Scare");
        var pick = controller.State("Pick", new ClipBuilder("pick", 0f));
        pick.To("Flap").If("Flap");
        pick.To("Soar").If("Soar");
        pick.To("Flap").Is("Move", 0);
        pick.To("Soar").Is("Move", 1);
        var flap = controller.State("Flap", new ClipBuilder("flap", 0.8f).Relative()
            .Y("", (0f, 0f), (0.2f, 10f), (0.4f, 0f), (0.6f, 10f), (0.8f, 0f))
            .Rotation("", (0f, 0f), (0.2f, -10f), (0.4f, 6f), (0.6f, -10f), (0.8f, 0f)));
        flap.To("Flap").If("Again").AfterExit();
        flap.To("Glide").AfterExit();
        controller.State("Soar", new ClipBuilder("soar", 2.4f).Relative()
            .Y("", (0f, 0f), (1.2f, 60f), (2.4f, 0f))
            .Rotation("", (0f, 0f), (0.6f, 8f), (1.8f, -6f), (2.4f, 0f))).To("Glide").AfterExit();
        controller.Base.DefaultState = "Glide";
        return controller;
    }
}
