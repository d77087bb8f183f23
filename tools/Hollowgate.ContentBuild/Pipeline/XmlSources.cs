/*
 * Reads XML so that each error can name a file and line. ReadXml leaves the file name as an
 * annotation on the root element; Place climbs to it and adds the element's own line, and the
 * other helpers get their places from there. They therefore need elements that are still in a tree
 * from ReadXml.
 */
using System.Xml;
using System.Xml.Linq;

namespace Hollowgate.ContentBuild;

/// <summary>XML sources whose elements know where they were written.</summary>
public static class XmlSources
{
    public static XElement ReadXml(this CompileJob job, string file, string rootName, SourcePlace? from = null)
    {
        XElement root;
        try
        {
            root = XElement.Parse(job.ReadText(file, from), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            // There is no element to blame yet, so the place comes from the parser's line number.
            throw new ContentException(new(file, error.LineNumber), $"This is not valid XML. {error.Message}", error);
        }

        // Must precede the name check, whose Error already looks for the annotation.
        root.AddAnnotation(file);
        return root.Name.LocalName == rootName ? root : throw root.Error($"The outermost element must be <{rootName}>.");
    }

    /// <summary>
    /// Ancestors are listed from the inside out, so the last one is the root.
    /// </summary>
    public static SourcePlace Place(this XElement element) =>
        new(element.AncestorsAndSelf().Last().Annotation<string>()!, ((IXmlLineInfo)element).LineNumber);

    public static ContentException Error(this XElement element, string cause) => new(element.Place(), cause);

    /// <summary>An attribute as a scalar, or as a list when it holds several words; null without it.</summary>
    public static DataNode? Data(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) switch
        {
            null => null,
            [var word] => DataNode.Scalar(word, element.Place()),
            var words => DataNode.List(words.Select(word => DataNode.Scalar(word, element.Place())), element.Place()),
        };

    /// <summary>
    /// Only a missing attribute throws; an empty one is returned as it is.
    /// </summary>
    public static string NeedText(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw element.Error($"<{element.Name.LocalName}> needs '{attribute}'.");

    /// <summary>
    /// The scalar carries the element's place along into the conversion.
    /// </summary>
    public static int NeedInt(this XElement element, string attribute) =>
        DataNode.Scalar(element.NeedText(attribute), element.Place()).As<int>();
}
