/*
 * Shows the star rank's rule texts through the shared tips window, adding no members.
 */
namespace Mellowpop.Client.Events;

public class StarRankRuleWindow : TipsWindow<StarRankRuleViewModel>;
