/*
 * Turns one level's record into what is seen at its place on the map. SetData is the way in: it
 * stores the record, hides the node when there is none, then picks one of three faces: the
 * league's entrance, a gold coin level, or a numbered level whose icon, outline and stars come
 * from LookOf and SetStars. The record is held by reference, so when its owner refills it the
 * pictures stay as they were until SetData runs again.
 */
namespace Mellowpop.Client.Home;

/// <summary>A level on the map: its number, stars and kind. It hides while it has no level.</summary>
public sealed class LevelButton : Component, ILevelButton
{
    public WorldText text = null!;
    public Sprite spriteRenderer = null!;
    public Node startRoot = null!;
    /// <summary>
    /// Paired by index with lockStars, which needs at least as many entries, since SetStars walks
    /// the length of this one.
    /// </summary>
    public Node[] unLockstars = [];
    public Sprite[] lockStars = [];
    public Node goldEffectGo = null!;
    public Node closeBoxGo = null!;
    public Node openBoxGo = null!;
    public Node leagueGo = null!;

    public Picture normalIcon = null!;
    public Picture currentIcon = null!;
    public Picture hardIcon = null!;
    public Picture veryDifficultIcon = null!;
    public Picture disableIcon = null!;

    // The number's outline on each of those.
    public Color NormalColor;
    public Color CurrentColor;
    public Color HardColor;
    public Color VeryDifficultColor;
    public Color DisableColor;

    public Vector2 Position => Node.Position;

    public LevelButtonInfo? LevelData { get; private set; }

    public int Level => LevelData?.Level ?? -1;

    public void SetData(LevelButtonInfo? levelData)
    {
        LevelData = levelData;
        Node.Active = levelData is not null;
        if (levelData is null)
        {
            return;
        }

        bool isGold = !levelData.IsLeague && levelData.Type == EliminateLevelType.GoldCoinLevel;
        bool isNumbered = !levelData.IsLeague && !isGold;
        (leagueGo.Active, goldEffectGo.Active) = (levelData.IsLeague, isGold);
        spriteRenderer.Enabled = text.Node.Active = isNumbered;
        // With the player at level 12, levels 1 to 12 show their stars and 13 does not; the box
        // below is open up to 11.
        startRoot.Active = isNumbered && levelData.Level <= levelData.PlayerLevel;
        openBoxGo.Active = levelData.Level < levelData.PlayerLevel;
        closeBoxGo.Active = !openBoxGo.Active;
        if (isNumbered)
        {
            text.Text = levelData.Level.ToString(CultureInfo.InvariantCulture);
            (spriteRenderer.Picture, text.Outline) = LookOf(levelData);
            SetStars(levelData);
        }
    }

    /// <summary>
    /// The arms are tried in order, so a locked level looks disabled whatever its type, and a hard
    /// one keeps its own look even once passed.
    /// </summary>
    private (Picture Icon, Color Outline) LookOf(LevelButtonInfo info) => info.Type switch
    {
        _ when info.Level > info.PlayerLevel => (disableIcon, DisableColor),
        EliminateLevelType.HardLevel => (hardIcon, HardColor),
        EliminateLevelType.SuperHardLevel => (veryDifficultIcon, VeryDifficultColor),
        _ when info.Level < info.PlayerLevel => (normalIcon, NormalColor),
        _ => (currentIcon, CurrentColor),
    };

    private void SetStars(LevelButtonInfo info)
    {
        for (var i = 0; i < unLockstars.Length; i++)
        {
            (unLockstars[i].Active, lockStars[i].Enabled) = (info.HasStar(i), !info.HasStar(i));
        }
    }
}
