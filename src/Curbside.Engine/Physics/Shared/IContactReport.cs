namespace Curbside.Engine;

/// <summary>The reused report that solid-contact handlers receive, filled for each side in turn.</summary>
internal interface IContactReport<TView> where TView : struct
{
    void Fill(in TView view);
}
