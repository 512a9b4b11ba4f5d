namespace Mellowpop.Board.Runtime;

// The client stores and sends these values, so their numbers are fixed.

public enum LoadingState { OK = 0, LEVEL_DATA_ERROR = 1, RESOURCE_NOT_READY = 2, AREADY_SHOWING = 3 }

/// <summary>The boosters used during a level.</summary>
public enum PropType { Hammer = 0, Horizon = 1, Vertical = 2, Shuffle = 3, None = 4 }

/// <summary>The boosters chosen before a level.</summary>
public enum PrePropType { Bomb = 0, Line = 1, Missle = 2, Exchange = 3, None = 4 }

/// <summary>The boosters of <see cref="PropType"/> as the almost-won check numbers them.</summary>
public enum UIPropType { None = 0, Hammer = 1, Horizon = 2, Vertical = 3, Shuffle = 4 }

public enum DynamicStrategy { None = 0, Hard = 1, Easy = 2, AlmostWin = 3 }

/// <summary>The player's test group.</summary>
public enum PlayerType { None = 0, A = 1, B = 2, C = 3, D = 4, E = 5, F = 6, G = 7 }

public enum LevelDifficulty { Normal = 0, Hard = 1, SuperHard = 2, NotSet = 3 }

public enum ActivityPropSendShowStyle { None = 0, Three1 = 1, Three2 = 2, Three3 = 3 }

public enum EliminateLanguage { EN = 0, CH = 1 }
