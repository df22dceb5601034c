namespace KestovaSDK;

/// <summary>The completion of every SDK operation; a null completion is allowed and simply not invoked.</summary>
public delegate void CallBack();
