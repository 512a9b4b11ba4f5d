namespace Mellowpop.Backend.Wire;

/// <summary>What every answer begins with: an array header, whose count means nothing, and the result code.</summary>
public abstract class Answer : ICustomDeserialize
{
    public int code { get; set; }

    public void Deserialize(WireReader reader)
    {
        reader.ArrayHeader();
        code = reader.Int32();
        if (HasPayload(reader))
        {
            ReadPayload(reader);
        }
    }

    protected virtual bool HasPayload(WireReader reader) => !reader.TryNil() && IsPayloadCode;

    protected virtual bool IsPayloadCode => code == Constants.code_200;

    protected abstract void ReadPayload(WireReader reader);
}

/// <summary>An answer of which nothing after the code is read.</summary>
public abstract class CodeAnswer : Answer
{
    protected sealed override bool HasPayload(WireReader reader) => true;

    protected sealed override void ReadPayload(WireReader reader)
    {
    }
}
