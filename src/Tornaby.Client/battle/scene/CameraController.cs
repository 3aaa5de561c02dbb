using System.Collections;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>
/// The arena camera: fits its sizes to the window so every shape shows the same part of the field,
/// zooms in when the battle begins and out when it ends, punches in for a special and shakes for a death.
/// </summary>
public sealed class CameraController : Behaviour, IBattleCamera
{
    public const float DefaultZoomIn = 12.5f;
    private const float Near = 0.01f;

    // The sizes as the scene set them; each fit starts again from these, so refits never compound.
    private float[]? original;
    private int fittedWidth;
    private int fittedHeight;
    private LevelController? battle;

    public float zoomInSize = DefaultZoomIn;
    public float zoomOutSize = 13.125f;
    public float tutzoomInSize = 6f;
    public float tutzoomOutSize = 13.125f;
    public float inGameZoomInSize = 12f;
    public float zoomSpeed = 1.8f;
    public float inGameZoomSpeed = 2f;
    public float zoomDelay = 0.5f;
    public float worldEdgeXOffset = 1f;
    public float wideMltiplier = 1f;

    /// <summary>Letter-boxing treats a wider window as 16:9.</summary>
    public bool letterBoxing;

    public Camera thisCamera = null!;

    public CameraShake? cameraShake;

    /// <summary>The camera's animator, on the rig it hangs from: "Start", "End", "Rage" and "Death" move the rig, so a shake of the camera itself plays beside them.</summary>
    public Animator? anim;

    public static CameraController? Find() => World.FindFirst<CameraController>();

    /// <summary>
    /// Half the width of field that every window shape shows zoomed in, in world units: the scene's own
    /// zoom-in size at 16:9. The fitted size is taller on a taller window, so it cannot place the heroes.
    /// </summary>
    public float FieldHalfWidth => (original?[0] ?? zoomInSize) * 16f / 9f;

    /// <summary>Fits the five sizes to the window from the scene's own values and starts zoomed out.</summary>
    public void FixOrthoSize()
    {
        original ??= [zoomInSize, zoomOutSize, tutzoomInSize, tutzoomOutSize, inGameZoomInSize];
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        var factor = FitFactor(Screen.Width, Screen.Height, letterBoxing, wideMltiplier);
        zoomInSize = original[0] * factor;
        zoomOutSize = original[1] * factor;
        tutzoomInSize = original[2] * factor;
        tutzoomOutSize = original[3] * factor;
        inGameZoomInSize = original[4] * factor;
        thisCamera.OrthographicSize = zoomOutSize;
    }

    /// <summary>How much the sizes grow on a screen of this shape: taller than 16:9 shows more height, wider keeps it.</summary>
    public static float FitFactor(float width, float height, bool letterBoxing, float wideMultiplier)
    {
        var wide = (16f / 9f) + float.Epsilon;
        if (letterBoxing && width / height > wide)
        {
            width = height * 16f / 9f;
        }

        var factor = height / 1080f / (width / 1920f);
        if (width / height > wide)
        {
            factor *= wideMultiplier;
        }

        return factor;
    }

    public void ShakeCamera(int preSetIndex, bool force)
    {
        cameraShake ??= Object.GetComponent<CameraShake>();
        cameraShake?.CallShake(preSetIndex, force);
    }

    /// <summary>A short zoom that animation events ask for: in, hold, back to the battle size.</summary>
    public void ZoomOutIn(float inZoomDelay)
    {
        StopAllRoutines();
        StartRoutine(InGameZoom(inZoomDelay));
    }

    public void TutZoomOut()
    {
        thisCamera.OrthographicSize = tutzoomInSize;
        StartRoutine(ZoomTo(() => tutzoomOutSize, 0.8f, 0f));
    }

    /// <summary>Animation events move the camera through the heroes' shared helper.</summary>
    public void Shake(int preset, bool force) => ShakeCamera(preset, force);

    protected override void Awake()
    {
        thisCamera = Object.GetComponent<Camera>() ?? Object.AddComponent<Camera>();
        FixOrthoSize();
        AnimationEventHelper.Camera = this;
    }

    protected override void Start()
    {
        battle = LevelController.Instance;
        if (battle is null)
        {
            return;
        }

        battle.OnBattleBeginsEvent += OnBattleBegins;
        battle.OnGameOverEvent += OnGameOver;
        battle.OnSpecialAbilityEvent += OnSpecial;
        battle.OnActorPlayedDiedEvent += OnDeathPlayed;
    }

    protected override void Update()
    {
        if (Screen.Width != fittedWidth || Screen.Height != fittedHeight)
        {
            var size = thisCamera.OrthographicSize / zoomOutSize;
            FixOrthoSize();
            thisCamera.OrthographicSize = zoomOutSize * size;
        }
    }

    protected override void OnDestroy()
    {
        if (AnimationEventHelper.Camera == this)
        {
            AnimationEventHelper.Camera = null;
        }

        if (battle is null)
        {
            return;
        }

        battle.OnBattleBeginsEvent -= OnBattleBegins;
        battle.OnGameOverEvent -= OnGameOver;
        battle.OnSpecialAbilityEvent -= OnSpecial;
        battle.OnActorPlayedDiedEvent -= OnDeathPlayed;
    }

    private void OnBattleBegins()
    {
        anim?.SetTrigger(CameraRig.Start);
        StartRoutine(ZoomTo(() => zoomInSize, zoomSpeed, zoomDelay));
    }

    private void OnGameOver(int winStat)
    {
        anim?.SetTrigger(CameraRig.End);
        StartRoutine(ZoomTo(() => zoomOutSize, zoomSpeed, zoomDelay));
    }

    private void OnSpecial()
    {
        anim?.SetTrigger(CameraRig.Rage);
        ZoomOutIn(0.6f);
    }

    private void OnDeathPlayed(bool isMine)
    {
        anim?.SetTrigger(CameraRig.Death);
        ShakeCamera(1, false);
    }

    private IEnumerator InGameZoom(float hold)
    {
        yield return ZoomTo(() => inGameZoomInSize, inGameZoomSpeed, 0f);
        yield return Wait.Seconds(hold);
        yield return ZoomTo(() => zoomInSize, inGameZoomSpeed, 0f);
    }

    private IEnumerator ZoomTo(Func<float> size, float speed, float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        while (MathF.Abs(thisCamera.OrthographicSize - size()) > Near)
        {
            thisCamera.OrthographicSize = Mathf.Lerp(thisCamera.OrthographicSize, size(), speed * Time.DeltaTime);
            yield return null;
        }

        thisCamera.OrthographicSize = size();
    }
}
