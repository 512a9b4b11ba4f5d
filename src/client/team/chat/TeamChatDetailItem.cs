using System.Globalization;

namespace Mellowpop.Client.Team;

/// <summary>
/// One look of a chat row: the player's own or someone else's, a line or a request for lives. What players wrote
/// is shown as written, never read as markup.
/// </summary>
public sealed class TeamChatDetailItem : Component
{
    public const int LineLength = 36;

    public Label? titleText;
    public Label nameText = null!;
    public Node goldNameGo = null!;
    public GoldName goldNameText = null!;
    public Image? lifeRecrivedFilled;
    public Label? lifeRecrivedNum;
    public Label? LifeRecrivedTitle;
    public Button? helpButton;
    public Label[] helpBtnText = [];
    public Node? notClickHelpObj;
    public Label? timeText;
    public Label? contentText;

    private bool isInit;
    private TeamChatItemModel? itemModel;
    private Action<TeamChatItemModel, Vector2>? onHelpCallback;

    public void ShowHelpChat(TeamChatItemModel model, Action<TeamChatItemModel, Vector2> onHelp)
    {
        (itemModel, onHelpCallback) = (model, onHelp);
        if (!isInit)
        {
            isInit = true;
            helpButton?.Clicked += OnClickHelpBtn;
        }

        var texts = LanguageService.Current;
        titleText?.Text = texts.GetLocalText(Texts.TeamHelpTitle);
        LifeRecrivedTitle?.Text = texts.GetLocalText(Texts.TeamHelpReceived);
        Array.ForEach(helpBtnText, label => label.Text = texts.GetLocalText(Texts.TeamGiveLife));
        ShowName(model);
        int received = model.curProgress.Count;
        lifeRecrivedNum?.Text = $"{received}/{model.sumProgress}";

        // A request for no lives draws an empty bar, not one divided by nothing.
        lifeRecrivedFilled?.FillAmount = model.sumProgress > 0 ? (float)received / model.sumProgress : 0;
        helpButton?.Node.Active = !model.isLoseEfficacy;
        notClickHelpObj?.Active = model.isLoseEfficacy || received >= model.sumProgress;
    }

    public void ShowChat(TeamChatItemModel model)
    {
        itemModel = model;
        contentText?.Text = string.Join('\n', Lines(model.chatContent));
        ShowName(model);
        timeText?.Text = TeamChatAge.DateStringFromNow(model.curTime, model.createTime);
    }

    /// <summary>
    /// A chat line as it is drawn and measured: lines of at most <see cref="LineLength"/> letters, cut at the last
    /// space that fits, and inside a word only where the word alone is longer. An empty text has no lines.
    /// </summary>
    public static List<string> Lines(string text)
    {
        List<string> lines = [];
        if (text.Length == 0)
        {
            return lines;
        }

        foreach (string paragraph in text.Split('\n'))
        {
            List<string> line = [];
            foreach (string word in paragraph.Split(' '))
            {
                var letters = Letters(word);
                int joined = line.Count + (line.Count > 0 ? 1 : 0) + letters.Count;
                if (line.Count > 0 && joined > LineLength)
                {
                    lines.Add(string.Concat(line));
                    line.Clear();
                }
                else if (line.Count > 0)
                {
                    line.Add(" ");
                }

                line.AddRange(letters);
                for (; line.Count > LineLength; line.RemoveRange(0, LineLength))
                {
                    lines.Add(string.Concat(line.Take(LineLength)));
                }
            }

            lines.Add(string.Concat(line));
        }

        return lines;
    }

    // What a reader sees as one letter: an accent, a joined emoji or a surrogate pair stays whole.
    private static List<string> Letters(string word)
    {
        List<string> letters = [];
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            letters.Add(elements.GetTextElement());
        }

        return letters;
    }

    private void ShowName(TeamChatItemModel model)
    {
        goldNameGo.Active = model.isGoldNamePlayer;
        nameText.Node.Active = !model.isGoldNamePlayer;
        if (model.isGoldNamePlayer)
        {
            goldNameText.SetText(model.senderNickname);
        }
        else
        {
            nameText.Text = model.senderNickname;
        }
    }

    private void OnClickHelpBtn()
    {
        if (itemModel is { } model && helpButton is { } button)
        {
            onHelpCallback?.Invoke(model, button.Node.Position);
        }
    }
}
