using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Components;

/// <summary>Shows the object of the interface language among objects listed by language value, English when the list is short.</summary>
public sealed class PlaymultiLang : Behaviour
{
    public List<SceneObject> multiLangList { get; } = [];

    protected override void Start()
    {
        var index = (int)Constants.language;
        var english = (int)Constants.GetDefualtLanguage();
        if (index < multiLangList.Count)
        {
            multiLangList[index].SetActive(true);
        }
        else if (english < multiLangList.Count)
        {
            multiLangList[english].SetActive(true);
        }
        else
        {
            Strict.Fault("text", "multiLangList is dosent have defualt language !!!! " + Object.Name);
        }
    }
}
