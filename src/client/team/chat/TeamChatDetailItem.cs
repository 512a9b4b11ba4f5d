using System.Globalization;
using System.Text;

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
    /// A chat line as it is drawn and measured: lines of at most <see cref="LineLength"/> letters' breadth, cut at the
    /// last space that fits, and inside a word only where the word alone is longer. A letter of the scripts that are
    /// set in squares, such as Japanese, is as broad as two; an empty text has no lines.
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
            var breadth = 0;
            foreach (string word in paragraph.Split(' '))
            {
                var letters = Letters(word);
                if (line.Count > 0 && breadth + 1 + letters.Sum(Breadth) > LineLength)
                {
                    lines.Add(string.Concat(line));
                    (breadth, line) = (0, []);
                }
                else if (line.Count > 0)
                {
                    line.Add(" ");
                    breadth++;
                }

                foreach (string letter in letters)
                {
                    if (breadth + Breadth(letter) > LineLength)
                    {
                        lines.Add(string.Concat(line));
                        (breadth, line) = (0, []);
                    }

                    line.Add(letter);
                    breadth += Breadth(letter);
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

    // Kana, Han, Hangul, the full-width forms and the pictures of emoji take the room of two Latin letters. A broken
    // surrogate reads as the replacement letter.
    private static int Breadth(string letter)
    {
        Rune.DecodeFromUtf16(letter, out var rune, out _);
        return rune.Value switch
        {
            (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
                or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
                or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x1F300 and <= 0x1FAFF) or (>= 0x20000 and <= 0x3FFFD) => 2,
            _ => 1,
        };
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
