namespace Mellowpop.Client.Store;

/// <summary>One purchase that the store has answered.</summary>
public sealed class InPayOrderData
{
    public bool isPaySuccess;
    public string order_id = "";

    /// <summary>The currency.</summary>
    public string pay_type = "";

    /// <summary>The product table's price, not the store's.</summary>
    public double pay_amount;
    public string pay_reason = "";

    /// <summary>The product id.</summary>
    public string pay_reason_name = "";

    /// <summary>The coins held before anything is granted.</summary>
    public int current_gold_pre;

    /// <summary>The button or offer that started the purchase.</summary>
    public string enter = "";
    public bool is_true_pay;
    public string errcode = "";
    public string payAdjustKey = "";
}
