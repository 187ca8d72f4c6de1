/// <summary>Equality of content, as far as the views care: each class names what it compares.</summary>
public interface IEqualable
{
    bool IsContentEqual(IEqualable? other);
}
