noperspective passed vec2 at;
flat passed vec4 tint;

#ifdef VERTEX
layout(location = 0) in vec3 pixel;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
uniform vec2 targetSize;

void main()
{
    at = uv;
    tint = vec4(color.rgb, 1.0) * color.a;
    gl_Position = vec4(pixel.xy / targetSize * 2.0 - 1.0, pixel.z, 1.0);
}
#else
uniform sampler2D picture;
out vec4 result;

void main() { result = texture(picture, at) * tint; }
#endif
