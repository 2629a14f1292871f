namespace Mainline.Engine.Storage;

/// <summary>The three kinds of stored value; a key always holds exactly one.</summary>
public enum StoredKind { Int, Float, String }
