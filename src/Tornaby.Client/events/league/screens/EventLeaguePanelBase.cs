using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Screens;

/// <summary>One of the league area's panels: the area switches them, each shown on its own surface while open.</summary>
public abstract class EventLeaguePanelBase : Behaviour
{
    public enum PanelType
    {
        Story = 0,
        Main = 1,
        Shop = 2,
        Info = 3,
    }

    public abstract PanelType Type { get; }

    /// <summary>The panel's surface, on while it is shown.</summary>
    public SceneObject Canvas { get; set; } = null!;

    /// <summary>The panel's backdrop, fitted to the window the first time the panel opens.</summary>
    public CoverImage? backgroundRT { get; set; }

    public Animator? animator { get; set; }

    public bool isOpen { get; protected set; }

    public bool isInited { get; protected set; }

    public bool isBGRescaled { get; private set; }

    public virtual void OpenPanel(PanelType? previousPanel)
    {
        isOpen = true;
        if (!isBGRescaled && backgroundRT is { } backdrop)
        {
            // The backdrop covers whatever window it is in; the story's stays centred.
            backdrop.Object.Fill();
            isBGRescaled = true;
        }
    }

    public virtual void ClosePanel(PanelType? nextPanel) => isOpen = false;

    /// <summary>True when the panel handled the back press itself.</summary>
    public virtual bool OnBackButtonClicked() => false;

    protected void Trigger(string name) => animator?.SetTrigger(name);
}
