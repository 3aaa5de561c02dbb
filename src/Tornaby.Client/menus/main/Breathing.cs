using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// An idle figure's breath: it rises and settles a few units, slowly. Moving rather than scaling keeps
/// the figure's rasterised picture, so an idle frame draws it without making it again.
/// </summary>
public sealed class Breathing : Behaviour
{
    private Vector2 rest;
    private float phase;

    public float Height { get; set; } = 5f;

    public float Period { get; set; } = 2.6f;

    protected override void Start() => rest = Object.Rect.AnchoredPosition;

    protected override void Update()
    {
        phase = (phase + (Time.DeltaTime / Period)) % 1f;
        Object.Rect.AnchoredPosition = rest + new Vector2(0, Height * 0.5f * (1f - MathF.Cos(phase * 2f * MathF.PI)));
    }
}
