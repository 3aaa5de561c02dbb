using System.Collections;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>
/// A place in a menu screen that holds one pooled hero model, standing on the place's bottom edge and
/// filling its height, and slides it in and out when the screen pages through heroes.
/// </summary>
public sealed class MenuActorSpawner : Behaviour
{
    private const float SlideSeconds = 0.3f;
    private const float SlideDistance = 420f;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private Routine? exitRoutine;
    private float slideFrom;
    private float slideTo;
    private float slideLeft = -1f;
    private float offset;

    /// <summary>The model held, or none.</summary>
    public SceneObject? Model { get; private set; }

    /// <summary>Part of the place's height the figure fills.</summary>
    public float HeightFill { get; set; } = 0.92f;

    public SceneObject? SpawnActor(UnitName hero, string? skinID)
    {
        var model = MenuActorPool.Instance.GetMenuActor(hero, skinID);
        SetPreSpawnedActor(model);
        return model;
    }

    /// <summary>Holds this model, giving back the one held before.</summary>
    public void SetPreSpawnedActor(SceneObject? model)
    {
        DestoryActor();
        StopRoutine(exitRoutine);
        exitRoutine = null;
        if (!model.Exists())
        {
            return;
        }

        Model = model;
        model!.SetParent(Object, worldPositionStays: false);
        model.Transform.LocalPosition = Vector2.Zero;
        model.Transform.LocalScale = Vector2.One;
        if (MenuModels.Figure(model) is { } figure)
        {
            figure.DrawAsOne = true;
        }

        Fit();
    }

    /// <summary>Gives the held model back to the pool at its first pose.</summary>
    public void DestoryActor()
    {
        if (Model is not { } model)
        {
            return;
        }

        Model = null;
        if (MenuModels.Figure(model) is { } figure)
        {
            figure.DrawAsOne = false;
        }

        MenuModels.GotoEntry(model);
        if (MenuActorPool.Live is { } pool)
        {
            pool.DespawnMenuActor(model);
        }
        else
        {
            model.Destroy();
        }
    }

    // The method names say where the screen pages to, the triggers where the model moves.
    public void EnterRight() => Enter("EnterLeft", SlideDistance);

    public void EnterLeft() => Enter("EnterRight", -SlideDistance);

    public void ExitRight() => Exit("ExitLeft", -SlideDistance);

    public void ExitLeft() => Exit("ExitRight", SlideDistance);

    protected override void LateUpdate()
    {
        if (slideLeft >= 0f)
        {
            slideLeft -= Time.DeltaTime;
            var t = 1f - Math.Clamp(slideLeft / SlideSeconds, 0f, 1f);
            offset = slideFrom + ((slideTo - slideFrom) * t * (2f - t));
            if (slideLeft < 0f)
            {
                offset = slideTo;
            }
        }

        Fit();
    }

    protected override void OnDestroy() => DestoryActor();

    private void Enter(string trigger, float from)
    {
        triggers.Remove("ExitRight");
        triggers.Remove("ExitLeft");
        triggers.Add(trigger);
        Slide(from, 0f);
    }

    private void Exit(string trigger, float to)
    {
        triggers.Add(trigger);
        StopAllRoutines();
        Slide(0f, to);
        exitRoutine = StartRoutine(ExitAfterSlide());
    }

    private void Slide(float from, float to) => (slideFrom, slideTo, slideLeft, offset) = (from, to, SlideSeconds, from);

    private IEnumerator ExitAfterSlide()
    {
        yield return Wait.Seconds(0.5f);
        exitRoutine = null;
        DestoryActor();
    }

    private void Fit()
    {
        if (MenuModels.Figure(Model) is not { IsDestroyed: false } figure || Object.Transform is not RectTransform rect)
        {
            return;
        }

        var area = rect.LocalRect;
        var size = figure.BoundarySize;
        var scale = size.Y > 0f ? area.Height * HeightFill / size.Y : 1f;
        figure.Scale = scale;
        var middle = (figure.BoundaryMin.X + figure.BoundaryMax.X) / 2f * scale;
        Model!.Transform.LocalPosition = new Vector2(area.Center.X - middle + offset, area.YMin - (figure.BoundaryMin.Y * scale));
    }
}
