namespace Everwick.Engine;

/// <summary>A node that shows one skeleton, on the field or on a canvas.</summary>
public interface IShowsSkeleton
{
    Skeleton Skeleton { get; }
}
