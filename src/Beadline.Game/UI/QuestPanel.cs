using System.Globalization;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The quest screen: one <see cref="QuestItem"/> per quest of the day, in the quest manager's
/// order, made when the screen starts. The screen last initialised is <see cref="Current"/>.
/// </summary>
public sealed class QuestPanel : PanelBase
{
    public static QuestPanel? Current { get; private set; }

    /// <summary>Where the entries line up, top to bottom.</summary>
    public RectTransform? questRoot;

    /// <summary>The entry template, a <see cref="QuestItem"/>.</summary>
    public GameObject? questItem;

    public List<QuestItem> items = new();

    protected override void Init() => Current = this;

    protected override void Start()
    {
        base.Start();
        if (questRoot is null || questItem is null)
        {
            Log.Error("Quest panel lacks its entry root or entry template");
            return;
        }
        var quests = QuestManager.get_instance();
        quests.CheckDay();
        int i = 0;
        foreach (var quest in quests.dictQuest.Values)
        {
            var go = Instantiate(questItem, questRoot);
            go.name = "Quest" + i.ToString(CultureInfo.InvariantCulture);
            go.SetActive(true);
            go.rectTransform!.anchoredPosition = new System.Numerics.Vector2(0f, QuestPanelBuilder.FirstY - i * QuestPanelBuilder.RowStep);
            var item = go.GetComponent<QuestItem>()!;
            item.panel = this;
            item.Init(quest);
            items.Add(item);
            i++;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        base.OnDestroy();
    }
}
