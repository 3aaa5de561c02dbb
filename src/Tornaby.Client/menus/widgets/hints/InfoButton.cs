using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Hints;

/// <summary>A tap runs its action; a hold shows its hint in the scene's bubble until released.</summary>
public sealed class InfoButton : ButtonTriggers
{
    public UiEvent OnClickedFunction { get; } = new();

    public InfoTag InfoTag { get; set; }

    protected override void ShowInfo() => InformationController.Instance?.OpenInfo(InfoTag);

    protected override void HideInfo() => InformationController.Instance?.CloseInfo();

    protected override void OnClicked() => OnClickedFunction.Invoke();
}
